using System.Reflection;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;

namespace Mosaira.Client.Tests;

/// <summary>An offline world whose model and tables a test fills by hand, with a user outside Korea. It starts on 2030-01-01.</summary>
public abstract class ModelWorld : OfflineWorld
{
    /// <summary>A social platform that only has a user and friends.</summary>
    public class FakePlatform : DispatchProxy
    {
        public SnsUser User { get; } = new() { userId = "p1", countryIso = "JP" };
        public Dictionary<string, SnsFriend> Friends { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.Name switch
        {
            "get_userInfo" => User,
            "get_appFriends" => Friends,
            _ => null,
        };
    }

    protected const string Past = "2029-01-01 00:00:00";
    protected const string Future = "2031-01-01 00:00:00";

    protected ModelWorld() => Sns.Instance = DispatchProxy.Create<ISnsData, FakePlatform>();

    protected static FakePlatform Platform => (FakePlatform)Sns.Instance;
    protected static Model State => Model.Instance;
    protected static Statics Tables => Statics.Instance;

    /// <summary>Merges the members of a data object, written with single quotes.</summary>
    protected static bool Merge(string members, EServerMethod api = EServerMethod.USERATTR) =>
        State.ParseServerResponse((int)api, $"{{'data':{{{members}}}}}".Replace('\'', '"'));

    protected static void Settings(params (string Key, object Value)[] settings)
    {
        foreach (var (key, value) in settings)
            Tables.systems[key] = new() { key = key, value = value.ToString() };
    }

    protected static void Reach(int stage) => Merge($"'stage_info':{{'current_stage':{stage},'current_episode':1}}");

    protected static void Texts(string members) =>
        (Tables.locale = new()).SetLocale("http://host/locale/en.json", $"{{{members}}}".Replace('\'', '"'));

    protected void Pass(double minutes)
    {
        DeviceTime.Wall += TimeSpan.FromMinutes(minutes);
        DeviceTime.Steady += TimeSpan.FromMinutes(minutes);
    }
}
