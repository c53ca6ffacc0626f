using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Plugins.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

public sealed partial class GameHarness
{
    /// <summary>The local social network. It starts empty, without the residents.</summary>
    public LocalPeople People => new(DataFolder);

    /// <summary>Adds the land's residents to the social network and gives them accounts, as the game's host does.</summary>
    public GameHarness WithResidents()
    {
        People.AddResidents();
        foreach (var resident in LocalPeople.Residents)
            Backend.Seeder.Settle(new(resident.Id, resident.Name), resident.Stage);
        return this;
    }

    /// <summary>Makes friends of that person who play, each with an account at the given stage.</summary>
    public GameHarness WithFriends(string name, params (string Name, int Stage)[] friends)
    {
        var me = People.Named(name);
        foreach (var (friendName, stage) in friends)
        {
            var friend = SocialNetworkSeed.AddFriend(People, me, friendName);
            Backend.Seeder.Settle(new(friend.Id, friendName), stage);
        }
        return this;
    }

    /// <summary>Like <see cref="SignedIn"/>, but as a person of the social network, with their friends registered.</summary>
    public GameHarness SignedInAs(string name)
    {
        Bare();
        bool? connected = null;
        FacebookConnectManager.Connect(isSuccess => connected = isSuccess, new());
        RunUntil(() => connected != null || Node.FindActive("prompt_entry") != null);
        if (connected == null)
            AnswerPrompt(name);
        RunUntil(() => connected == true);
        Request(done => Server.Instance.init(done, Statics.Instance.GetVersions()));
        FacebookConnectManager.RegistUser();
        Request(done => FacebookConnectManager.RegistFriends(_ => done(true)));
        return this;
    }

    /// <summary>Plays the whole start as a person of the social network. A profile that has signed in before is not asked again.</summary>
    public GameHarness ToLobbyAs(string name)
    {
        Boot();
        RunUntil(() => GameMain.Instance.Alive()?.IsStartComplete == true || IsOffered() || Sns.Instance?.isLogin == true);
        if (IsOffered())
        {
            Press(Loader.BTN.Sns);
            AnswerPrompt(name);
        }
        return FinishStart();

        static bool IsOffered() => Loader.singletone.Alive() is { } title && IsReachable(title.Btn(Loader.BTN.Sns).Node);
    }

    /// <summary>Types into the entry of a plug-in's prompt and submits it with Enter.</summary>
    public void AnswerPrompt(string text)
    {
        RunUntil(() => Node.FindActive("prompt_entry") != null);
        Type(Node.FindActive("prompt_entry")!.Get<InputField>(), text);
    }
}
