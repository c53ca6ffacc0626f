namespace Mosaira.Backend;

/// <summary>Marks a static method that takes a <see cref="Call"/> as the handler of a request path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class RequestAttribute(string path, Caller caller = Caller.User) : Attribute
{
    public string Path => path;

    public Caller Caller => caller;
}

/// <summary>How a request's account is found. Only <see cref="User"/> requests may be part of a batch.</summary>
enum Caller
{
    /// <summary>By its user_id, and it must be bound to the request's device.</summary>
    User,

    /// <summary>The account that last signed in on the request's device.</summary>
    Device,

    /// <summary>The handler finds or makes it.</summary>
    SigningIn,
}
