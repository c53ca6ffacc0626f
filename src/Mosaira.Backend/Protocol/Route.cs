/*
 * Maps each request path to its handler through a table that reflection fills once, from the
 * assembly's static methods marked with RequestAttribute. Find picks the route, and Run puts the
 * account on the call before the handler reads it.
 */
using System.Reflection;

namespace Mosaira.Backend;

/// <summary>A served request and its handler.</summary>
sealed record Route(string Path, Caller Caller, Action<Call> Handle)
{
    const string Version = "/v1";

    /// <summary>
    /// A method marked with "batch" is served as "/batch/v1". Two methods with the same path would
    /// make ToDictionary throw and leave the table unbuilt.
    /// </summary>
    static readonly Dictionary<string, Route> Served = (
        from type in typeof(Route).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from request in method.GetCustomAttributes<RequestAttribute>()
        select new Route(request.Path, request.Caller, method.CreateDelegate<Action<Call>>()))
            .ToDictionary(route => $"/{route.Path}{Version}");

    /// <param name="api">Such as /stage/all/v1.</param>
    public static Route Find(string api) => Served.GetValueOrDefault(api) ?? throw new Refusal(ErrorCode.NotServed, "not served");

    public void Run(Call call)
    {
        if (Caller == Caller.User)
            call.Account = call.Store.Find(call.Args.Number("user_id")) ?? throw new Refusal(ErrorCode.UnknownAccount);
        else if (Caller == Caller.Device)
            call.Account = call.Store.FindByDevice(call.Device) ?? throw new Refusal(ErrorCode.UnknownAccount);
        // A signing-in call may have no account yet, so that case must be tested before DeviceId
        // is read.
        Refusal.Unless(Caller == Caller.SigningIn || call.Account.DeviceId == call.Device, ErrorCode.WrongDevice);
        Handle(call);
    }
}
