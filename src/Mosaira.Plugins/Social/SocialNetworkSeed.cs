namespace Mosaira.Plugins.Social;

/// <summary>Prepares the local social network from outside the game, for the developer tools and the tests.</summary>
public static class SocialNetworkSeed
{
    /// <summary>Signs the current profile in under that name, unless it is signed in already.</summary>
    public static Person SignIn(LocalPeople people, string name)
    {
        var person = people.Find(ProfileValue.Get(SocialNetworkPlugin.SignInName)) ?? Player(people, name);
        ProfileValue.Set(SocialNetworkPlugin.SignInName, person.Id);
        return person;
    }

    public static Person AddFriend(LocalPeople people, Person of, string name)
    {
        var friend = Player(people, name);
        people.Befriend(of.Id, friend.Id);
        return friend;
    }

    static Person Player(LocalPeople people, string name)
    {
        var person = people.Named(name);
        people.Change(person.Id, known => known.Plays = true);
        return person;
    }
}
