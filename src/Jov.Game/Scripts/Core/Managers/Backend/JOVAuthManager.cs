using Jov.Backend.Accounts;
using Jov.Engine;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>
/// Signs the player in with an e-mail and password account the game makes up on the first run and
/// keeps in protected storage; later runs sign in with the stored credentials. The credentials never
/// leave the device except to the account service, and are never logged.
/// </summary>
public sealed class JOVAuthManager
{
    /// <summary>Notice key of the line told when a new account had to be started.</summary>
    public const string NEW_ACCOUNT_NOTICE_KEY = "account.new";

    /// <summary>Told once when the saved progress of this device could not be found and a new game began.</summary>
    public const string NEW_ACCOUNT_TEXT =
        "Your saved progress could not be found on this computer, so a new game was started. Your old account details were kept aside.";

    /// <summary>File name of the account record left by earlier installs as a plain local save.</summary>
    public const string LEGACY_FILE_NAME = "JOV.JOVAuthData.JOV";

    private readonly IAccountService _accounts;
    private readonly JOVProtectedStorage _storage;
    private readonly JOVCredentialGenerator _generator;
    private JOVAuthData _data;

    // An account record was stored but could not be read this start.
    private bool _recordLost;
    private string? _keptAs;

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

    /// <summary>
    /// Signs in with the stored credentials. Without usable ones (none stored, a damaged record,
    /// a missing value) this device's account is given new credentials, so the player keeps their
    /// progress; only a device without an account gets a new one.
    /// </summary>
    public void AnonymousLogin(Action<bool> onComplete)
    {
        var (email, password) = AnonymousCredentials(_data);
        if (email.Length > 0 && password.Length > 0)
        {
            SigninAnonymous(onComplete, email, password);
            return;
        }
        ReissueOrCreate(onComplete, lostDatabase: false);
    }

    /// <summary>
    /// The stored credentials a start signs in with: those of the anonymous method, when the record's
    /// first method is anonymous (or it has none) and both values are there; otherwise null.
    /// </summary>
    internal static (string Email, string Password)? SignInCredentials(JOVAuthData data)
    {
        var methods = data.AuthTypeDatas;
        if (methods.Count > 0 && methods[0]?.AuthType != JOVAuthType.Anonymous)
        {
            return null;
        }
        var (email, password) = AnonymousCredentials(data);
        return email.Length > 0 && password.Length > 0 ? (email, password) : null;
    }

    // The first e-mail and password of the first anonymous method; each empty when missing.
    private static (string Email, string Password) AnonymousCredentials(JOVAuthData data)
    {
        var entry = FindAuthData(data, JOVAuthType.Anonymous);
        return entry is null
            ? (string.Empty, string.Empty)
            : (FindAuthInfo(entry, JOVAuthDataType.Email)?.Value ?? string.Empty, FindAuthInfo(entry, JOVAuthDataType.Password)?.Value ?? string.Empty);
    }

    /// <summary>Creates an account; reports true only once its credentials are stored.</summary>
    public void CreateAnonymous(Action<bool> onComplete, string email, string password)
    {
        JOVBackend.OnMainThread(_accounts.CreateUserAsync(email, password), task =>
        {
            if (!task.IsCompletedSuccessfully || !task.Result.Succeeded)
            {
                onComplete(false);
                return;
            }
            onComplete(StoreCredentials(email, password));
        });
    }

    /// <summary>
    /// Signs in with the given credentials; a failure keeps them for the next start. When the
    /// account service has no such user and no account at all, its database was lost: the old
    /// record is kept aside, a new account is started and the player is told.
    /// </summary>
    public void SigninAnonymous(Action<bool> onComplete, string email, string password)
    {
        JOVBackend.OnMainThread(_accounts.SignInAsync(email, password), task =>
        {
            if (task.IsCompletedSuccessfully && task.Result.Error == AuthErrorCode.UserNotFound)
            {
                ReissueOrCreate(onComplete, lostDatabase: true);
                return;
            }
            onComplete(task.IsCompletedSuccessfully && task.Result.Succeeded);
        });
    }

    /// <summary>Stores one sign-in method (replacing the values of one of the same type) and saves the record.</summary>
    public void SetAuthData(AuthData? authData) => StoreAuthData(authData);

    private bool StoreAuthData(AuthData? authData)
    {
        if (authData is null)
        {
            return false;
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
        return SaveRecord();
    }

    // Never reports success for credentials that are not stored: the next start could not sign in with them.
    private bool StoreCredentials(string email, string password)
    {
        var stored = StoreAuthData(new AuthData
        {
            AuthType = JOVAuthType.Anonymous,
            AuthInfos =
            {
                new AuthInfo { AuthDataType = JOVAuthDataType.Email, Value = email },
                new AuthInfo { AuthDataType = JOVAuthDataType.Password, Value = password },
            },
        });
        if (!stored)
        {
            Crash?.LogException("The account's credentials could not be stored, so the sign-in fails rather than play on an account the next start could not find.");
        }
        return stored;
    }

    // The embedded backend holds this device's accounts: when the stored credentials cannot be
    // used, the one account there gets new ones. Only without any account is a new one made.
    private void ReissueOrCreate(Action<bool> onComplete, bool lostDatabase)
    {
        var email = GenerateUniqueEmail();
        var password = GenerateRandomPassword();
        JOVBackend.OnMainThread(_accounts.ReissueLocalAccountAsync(email, password), task =>
        {
            if (!task.IsCompletedSuccessfully)
            {
                onComplete(false);
                return;
            }
            var result = task.Result;
            if (result.Succeeded)
            {
                Crash?.LogException(lostDatabase
                    ? "The stored account is not in the account database; the device's one account was given new credentials."
                    : "The account record was missing or unreadable; the device's account was given new credentials.");
                onComplete(StoreCredentials(email, password));
                return;
            }
            switch (result.Error)
            {
                case AuthErrorCode.UserNotFound when lostDatabase || _recordLost:
                    StartOver(onComplete, email, password, "the account database holds no account (it was lost or replaced)");
                    return;
                case AuthErrorCode.UserNotFound:
                    CreateAnonymous(onComplete, email, password);
                    return;
                case AuthErrorCode.AccountAmbiguous:
                    StartOver(onComplete, email, password, "the stored credentials are lost and the device holds several accounts");
                    return;
                default:
                    onComplete(false);
                    return;
            }
        });
    }

    // Progress under the old account cannot be reached: say so, keep the old record, and start a new account.
    private void StartOver(Action<bool> onComplete, string email, string password, string why)
    {
        var kept = KeepRecordAside();
        Crash?.LogException($"A new account is started because {why}; the old account record was kept as {kept ?? "(nothing to keep)"}.");
        CreateAnonymous(created =>
        {
            if (created)
            {
                JOVNotice.Tell(NEW_ACCOUNT_NOTICE_KEY, NEW_ACCOUNT_TEXT);
            }
            onComplete(created);
        }, email, password);
    }

    private string? KeepRecordAside()
    {
        if (_keptAs is not null)
        {
            return _keptAs;
        }
        try
        {
            return _keptAs = File.Exists(_storage.FilePath) ? _storage.KeepAside() : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Crash?.LogException($"The old account record could not be kept aside ({ex.GetType().Name}).");
            return null;
        }
    }

    /// <summary>The first method of the given type, or none.</summary>
    public AuthData? GetAuthData(JOVAuthType authType) => FindAuthData(_data, authType);

    /// <summary>The first value of the given kind, or none.</summary>
    public AuthInfo? GetAuthInfo(AuthData authData, JOVAuthDataType authDataType) => FindAuthInfo(authData, authDataType);

    private static AuthData? FindAuthData(JOVAuthData data, JOVAuthType authType) => data.AuthTypeDatas.FirstOrDefault(d => d?.AuthType == authType);

    private static AuthInfo? FindAuthInfo(AuthData authData, JOVAuthDataType authDataType) =>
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
            _recordLost = true;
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
        _recordLost = true;
        var kept = KeepRecordAside();
        Crash?.LogException($"The account record is unreadable; it was kept as {kept ?? "(no copy could be made)"}.");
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

    /// <summary>The account record in <paramref name="text"/>, or null when it does not parse. A record written with "AuthTypeDatas": null still gets a list to add methods to.</summary>
    internal static JOVAuthData? ParseRecord(string text)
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
