using Jov.Backend.Accounts;
using Jov.Engine;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Signs the player in with an e-mail and password account the game makes up on the first run and
/// keeps in protected storage; later runs sign in with the stored credentials. The credentials never
/// leave the device except to the account service, and are never logged.
/// </summary>
public sealed class JOVAuthManager
{
    /// <summary>File name of the account record left by earlier installs as a plain local save.</summary>
    public const string LEGACY_FILE_NAME = "JOV.JOVAuthData.JOV";

    private readonly IAccountService _accounts;
    private readonly JOVProtectedStorage _storage;
    private readonly JOVCredentialGenerator _generator;
    private JOVAuthData _data;

    /// <summary>
    /// Loads the account record and signs in; <paramref name="onCompleteAuth"/> gets true when a user
    /// is signed in. It comes after the constructor has returned, except for a record whose first
    /// method is not anonymous, which fails at once.
    /// </summary>
    public JOVAuthManager(Action<bool> onCompleteAuth)
        : this(onCompleteAuth, new JOVCredentialGenerator())
    {
    }

    /// <summary>As the main constructor, with the given credential generator.</summary>
    public JOVAuthManager(Action<bool> onCompleteAuth, JOVCredentialGenerator generator)
    {
        ArgumentNullException.ThrowIfNull(onCompleteAuth);
        _generator = generator ?? throw new ArgumentNullException(nameof(generator));
        _accounts = JOVBackend.Suite.Accounts;
        _storage = new JOVProtectedStorage(Runtime.App.PersistentDataPath);
        _data = LoadRecord();
        Login(onCompleteAuth);
    }

    /// <summary>The account record as held now.</summary>
    public JOVAuthData Data => _data;

    /// <summary>The signed-in user's id, or the empty string when nobody is signed in.</summary>
    public string GetBackendUserId() => _accounts.CurrentUserId ?? string.Empty;

    /// <summary>Signs in anonymously unless the record's first method is of another type (then false at once).</summary>
    public void Login(Action<bool> onComplete)
    {
        var methods = _data.AuthTypeDatas;
        if (methods.Count == 0 || methods[0]?.AuthType == JOVAuthType.Anonymous)
        {
            AnonymousLogin(onComplete);
            return;
        }
        onComplete(false);
    }

    /// <summary>Signs in with the stored credentials, or creates an account when either is missing.</summary>
    public void AnonymousLogin(Action<bool> onComplete)
    {
        var entry = GetAuthData(JOVAuthType.Anonymous);
        var email = entry is null ? string.Empty : GetAuthInfo(entry, JOVAuthDataType.Email)?.Value ?? string.Empty;
        var password = entry is null ? string.Empty : GetAuthInfo(entry, JOVAuthDataType.Password)?.Value ?? string.Empty;
        if (email.Length > 0 && password.Length > 0)
        {
            SigninAnonymous(onComplete, email, password);
            return;
        }
        CreateAnonymous(onComplete, GenerateUniqueEmail(), GenerateRandomPassword());
    }

    /// <summary>Creates an account; on success stores its credentials and reports true.</summary>
    public void CreateAnonymous(Action<bool> onComplete, string email, string password)
    {
        JOVBackend.OnMainThread(_accounts.CreateUserAsync(email, password), task =>
        {
            if (!task.IsCompletedSuccessfully || !task.Result.Succeeded)
            {
                onComplete(false);
                return;
            }
            SetAuthData(new AuthData
            {
                AuthType = JOVAuthType.Anonymous,
                AuthInfos =
                {
                    new AuthInfo { AuthDataType = JOVAuthDataType.Email, Value = email },
                    new AuthInfo { AuthDataType = JOVAuthDataType.Password, Value = password },
                },
            });
            onComplete(true);
        });
    }

    /// <summary>Signs in with the given credentials; a failure keeps them for the next start.</summary>
    public void SigninAnonymous(Action<bool> onComplete, string email, string password)
    {
        JOVBackend.OnMainThread(_accounts.SignInAsync(email, password), task =>
            onComplete(task.IsCompletedSuccessfully && task.Result.Succeeded));
    }

    /// <summary>Stores one sign-in method (replacing the values of one of the same type) and saves the record.</summary>
    public void SetAuthData(AuthData? authData)
    {
        if (authData is null)
        {
            return;
        }
        var existing = GetAuthData(authData.AuthType);
        if (existing is not null)
        {
            existing.AuthInfos = authData.AuthInfos;
        }
        else
        {
            _data.AuthTypeDatas.Add(authData);
        }
        SaveRecord();
    }

    /// <summary>The first method of the given type, or none.</summary>
    public AuthData? GetAuthData(JOVAuthType authType) => _data.AuthTypeDatas.FirstOrDefault(d => d?.AuthType == authType);

    /// <summary>The first value of the given kind, or none.</summary>
    public AuthInfo? GetAuthInfo(AuthData authData, JOVAuthDataType authDataType) =>
        authData.AuthInfos?.FirstOrDefault(i => i?.AuthDataType == authDataType);

    /// <summary>A new address of the generated form, on the configured domain.</summary>
    public string GenerateUniqueEmail() => _generator.GenerateUniqueEmail(Runtime.App.DeviceUniqueIdentifier, EmailDomain());

    /// <summary>A new password of the generated form.</summary>
    public string GenerateRandomPassword() => _generator.GenerateRandomPassword();

    private static string EmailDomain()
    {
        JOVAuthSettings? settings = null;
        JOVManager.Instance?.ConfigManager?.GetConfigAsync<JOVAuthSettings>(JOVAuthSettings.KEY, s => settings = s);
        var domain = settings?.EmailDomain;
        if (IsUsableDomain(domain))
        {
            return domain!;
        }
        if (settings is not null)
        {
            Crash?.LogException($"{JOVAuthSettings.KEY} EmailDomain '{domain}' is not a domain name; {JOVAuthSettings.FALLBACK_EMAIL_DOMAIN} is used. Fix it!");
        }
        return JOVAuthSettings.FALLBACK_EMAIL_DOMAIN;
    }

    /// <summary>Dot-separated labels of letters, digits and hyphens, at least two of them.</summary>
    public static bool IsUsableDomain(string? domain)
    {
        if (string.IsNullOrEmpty(domain))
        {
            return false;
        }
        var labels = domain.Split('.');
        return labels.Length >= 2 && labels.All(l => l.Length > 0 && l.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'));
    }

    private JOVAuthData LoadRecord()
    {
        var stored = ReadProtected();
        if (stored is not null)
        {
            return stored;
        }
        var legacy = Path.Combine(Runtime.App.PersistentDataPath, LEGACY_FILE_NAME);
        var moved = ReadLegacy(legacy);
        if (moved is null)
        {
            return new JOVAuthData();
        }
        _data = moved;
        // The plain file goes only once the record is safe in protected storage.
        if (SaveRecord())
        {
            TryDeleteLegacy(legacy);
        }
        return moved;
    }

    private JOVAuthData? ReadProtected()
    {
        string? text;
        try
        {
            text = _storage.Read();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The account record could not be read ({ex.GetType().Name}).");
            return null;
        }
        if (text is null)
        {
            return null;
        }
        if (ParseRecord(text) is { } record)
        {
            return record;
        }
        // The text itself is secret: only the fact is reported. The copy keeps the credentials recoverable.
        Crash?.LogException($"The account record is unreadable; it was kept as {JOVProtectedStorage.FILE_NAME}{JOVProtectedStorage.UNREADABLE_SUFFIX}.");
        try
        {
            _storage.KeepAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The unreadable account record could not be kept aside ({ex.GetType().Name}).");
        }
        return null;
    }

    private static JOVAuthData? ReadLegacy(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            if (ParseRecord(File.ReadAllText(path)) is { } record)
            {
                return record;
            }
            Crash?.LogException($"The old account file {LEGACY_FILE_NAME} is unreadable; it was left in place.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The old account file {LEGACY_FILE_NAME} could not be read ({ex.GetType().Name}).");
        }
        return null;
    }

    // A record written with "AuthTypeDatas": null still gets a list to add methods to.
    private static JOVAuthData? ParseRecord(string text)
    {
        if (!JOVJson.TryDeserialize<JOVAuthData>(text, out var record, out _) || record is null)
        {
            return null;
        }
        record.AuthTypeDatas ??= new List<AuthData>();
        return record;
    }

    private bool SaveRecord()
    {
        try
        {
            _storage.Write(JOVJson.Serialize(_data));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The account record could not be stored ({ex.GetType().Name}).");
            return false;
        }
    }

    private static void TryDeleteLegacy(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The old account file {LEGACY_FILE_NAME} could not be deleted ({ex.GetType().Name}).");
        }
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
