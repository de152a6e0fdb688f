namespace Jov.Backend.Accounts;

/// <summary>Which e-mail addresses accounts accept, and the form they are compared in.</summary>
internal static class EmailRule
{
    private const int MaxLength = 254;
    private const int MaxLocalLength = 64;

    /// <summary>One "@", a non-empty local part, and a domain of dot-separated non-empty labels; no spaces or control characters.</summary>
    public static bool IsValid(string email)
    {
        if (email.Length == 0 || email.Length > MaxLength || email.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }

        var at = email.IndexOf('@');
        if (at <= 0 || at > MaxLocalLength || at != email.LastIndexOf('@'))
        {
            return false;
        }

        var labels = email[(at + 1)..].Split('.');
        return labels.Length >= 2 && labels.All(label => label.Length > 0);
    }

    public static string Normalize(string email) => email.ToLowerInvariant();
}
