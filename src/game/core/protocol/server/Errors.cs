namespace Zet.Astravel;

/// <summary>The refusals of the game server that the game reacts to.</summary>
public static class Errors
{
    public const string nameAlreadyExists = "name already exists";
    public const string emailAlreadyExists = "email already exists";
    public const string userAlreadyExists = "user already exists";
    public const string wrong = "wrong";
    public const string tooManyAttempts = "too many attempts";
    public const string invalidUserId = "invalid user id";
    public const string userNotFound = "user not found";
}
