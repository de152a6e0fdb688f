namespace Jov.Backend.Accounts;

/// <summary>Why an account request failed.</summary>
public enum AuthErrorCode
{
    /// <summary>The request succeeded.</summary>
    None = 0,

    /// <summary>The e-mail address is not of the form local@domain.tld.</summary>
    InvalidEmail = 1,

    /// <summary>The password is shorter than six characters.</summary>
    WeakPassword = 2,

    /// <summary>A user with this e-mail address exists already.</summary>
    EmailAlreadyInUse = 3,

    /// <summary>No user has this e-mail address.</summary>
    UserNotFound = 4,

    /// <summary>The password does not match.</summary>
    WrongPassword = 5,

    /// <summary>The account store could not be read or written.</summary>
    StorageUnavailable = 6,

    /// <summary>Credentials cannot be re-issued: the store holds more than one account.</summary>
    AccountAmbiguous = 7,
}
