/*
 * Plays the part of a social network with the people in LocalPeople. Call returns at once, while
 * Ask replies with JSON through its callback, for prompts only after the player has acted. The
 * chosen person is kept in the profile, but the logged-in flag and the access token last for one
 * run, so a kept sign-in needs "refreshToken" before "isLoggedIn" turns true. Graph shares the
 * sign-in and the token, and so accepts the token that a login hands out.
 */
using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Social;

/// <summary>"Local friends": a social network made of the people who use this machine.</summary>
sealed class SocialNetworkPlugin : Plugin
{
    /// <summary>
    /// The profile stores the person's id under this name, so changing it would sign existing
    /// profiles out.
    /// </summary>
    public const string SignInName = "friends-sign-in";

    const string NotSignedIn = "Nobody is signed in.";

    static readonly string Done = Wire.Write(new { cancelled = false });
    static readonly string Cancelled = Wire.Write(new { cancelled = true });

    readonly LocalPeople _people;
    readonly SignIn _signIn;

    /// <summary>Good for this run only, so it is never stored.</summary>
    readonly string _accessToken = Guid.NewGuid().ToString("N");

    /// <summary>Whether this run has logged in or refreshed the kept login.</summary>
    bool _isLoggedIn;

    public SocialNetworkPlugin(LocalPeople people, string country)
    {
        (_people, _signIn) = (people, new(people, SignInName));
        // Field initialisers run before this body, so the token already exists when Graph receives
        // it.
        Graph = new(people, _signIn, _accessToken, country);
    }

    public Graph Graph { get; }

    public override string Call(string method, string argument = "")
    {
        switch (method)
        {
            case "graphAddress":
                return Graph.Address;
            case "isLoggedIn":
                return Wire.Write(_isLoggedIn);
            case "logOut":
                _isLoggedIn = false;
                _signIn.End();
                return "";
            case "activateApp": // Nobody here counts starts.
                return "";
            default:
                throw Unknown(method);
        }
    }

    public override void Ask(string method, string argument, Action<string> answer)
    {
        // The order of the branches matters: "init" and "logIn" work with nobody signed in, and
        // those after the null check rely on a person. An unknown method therefore throws only
        // when somebody is signed in; otherwise it gets the failure answer.
        var me = method == "init" ? null : _signIn.Person;
        if (method == "init")
            answer(Done);
        else if (method == "logIn")
            _signIn.Ask("LOCAL_FRIENDS_TITLE", "LOCAL_FRIENDS_SIGN_IN", person => answer(LogIn(person)));
        else if (me == null)
            answer(Failure(NotSignedIn));
        else if (method == "refreshToken")
            answer(LogIn(me));
        else if (method == "get")
            answer(Graph.Get(argument) is { } raw ? Wire.Write(new { raw }) : Failure("There is no such path."));
        else if (method == "appRequest")
            ShowRequest(me, Wire.Read<AppRequest>(argument), answer);
        else if (method == "feedShare")
            ShowShare(me, Wire.Read<Share>(argument), answer);
        else
            throw Unknown(method);
    }

    static string Failure(string error) => Wire.Write(new { error });

    /// <summary>
    /// The send function runs only when the player presses the send button, and what it returns
    /// becomes the answer. Work with lasting effects belongs inside it, so that cancelling leaves
    /// no trace.
    /// </summary>
    static void Confirm(string titleKey, string text, IEnumerable<Person> receivers, Func<string> send, Action<string> answer) =>
        new Prompt(Phrase.Of(titleKey), text)
        {
            Rows = [.. receivers.Select(person => new PromptRow(person.ShownName, person.PicturePath))],
            Buttons =
            [
                new("request_cancel", Phrase.Of("LOCAL_BT_NOT_NOW"), () => answer(Cancelled)),
                new("request_send", Phrase.Of("LOCAL_BT_SEND"), () => answer(send()), IsPrimary: true),
            ],
            Dismissed = () => answer(Cancelled),
        }.Show();

    /// <summary>
    /// Serves both a fresh login and the refresh of a kept one. Null means that the player
    /// declined, which clears the flag but leaves the stored sign-in as it was.
    /// </summary>
    string LogIn(Person? person)
    {
        _isLoggedIn = person != null;
        if (person == null)
            return Cancelled;
        // The person is a copy read from the file, so the change must go through LocalPeople to
        // last. Plays is what lets them appear in their friends' lists, and testing it first
        // spares a rewrite at each login.
        if (!person.Plays)
            _people.Change(person.Id, stored => stored.Plays = true);
        return Wire.Write(new { accessToken = _accessToken });
    }

    void ShowRequest(Person me, AppRequest request, Action<string> answer)
    {
        // A request without receivers is an invitation, where the player picks the person.
        if (request.To == null)
        {
            ShowInvitation(me, answer);
            return;
        }
        // One entry may hold several ids joined by commas: ["1,2", "2"] gives the set 1 and 2.
        // Unknown ids are dropped below, and the request fails only if no receiver is left.
        var ids = request.To.SelectMany(entry => entry.Split(',')).ToHashSet();
        var receivers = _people.All.Where(person => ids.Contains(person.Id)).ToList();
        if (receivers.Count == 0)
        {
            answer(Failure("None of the receivers is known."));
            return;
        }
        Confirm("LOCAL_FRIENDS_REQUEST_TITLE", request.Message, receivers, () =>
        {
            // Each receiver gets a note of their own.
            _people.Record(receivers.Select(person => new Note(me.Id, person.Id, request.Message)));
            return Done;
        }, answer);
    }

    /// <summary>The game never learns who was invited, so the friendship is made here and now.</summary>
    void ShowInvitation(Person me, Action<string> answer)
    {
        new Prompt(Phrase.Of("LOCAL_FRIENDS_INVITE_TITLE"), Phrase.Of("LOCAL_FRIENDS_INVITE"))
        {
            // The player and their present friends are left out. False sorts before true, so other
            // players stand above the residents.
            Rows =
            [
                .. _people.All.Where(person => person.Id != me.Id && !me.Friends.Contains(person.Id)).OrderBy(person => person.IsResident)
                    .Select(person => new PromptRow(person.ShownName, person.PicturePath)
                    {
                        Button = new($"invite_{person.Name}", Phrase.Of("LOCAL_BT_INVITE"), () => Invite(person), IsPrimary: true),
                    }),
            ],
            Entry = new(Phrase.Of("LOCAL_HINT_THEIR_NAME"), Phrase.Of("LOCAL_BT_INVITE"), LocalPeople.NameLimit,
                name => Invite(_people.Named(name))),
            Dismissed = () => answer(Cancelled),
        }.Show();

        // Reached from a row's button or from a typed name, which adds a new person if no player
        // has it. A typed name can be the player's own; Befriend then links nobody, and the answer
        // is the same as for a cancelled invitation.
        void Invite(Person person)
        {
            _people.Befriend(me.Id, person.Id);
            if (person.Id == me.Id)
            {
                answer(Cancelled);
                return;
            }
            answer(Done);
            SayBefriended(person);
        }
    }

    /// <summary>The invitation closes as it is sent, and this says that it went, and to whom.</summary>
    static void SayBefriended(Person person) =>
        new Prompt(Phrase.Of("LOCAL_FRIENDS_INVITE_TITLE"), Phrase.Of("LOCAL_FRIENDS_INVITED", person.ShownName))
        {
            Buttons = [new("invite_done", Phrase.Of("BT_OK"), () => { }, IsPrimary: true)],
        }.Show();

    void ShowShare(Person me, Share share, Action<string> answer)
    {
        var text = $"{share.LinkName}\n{share.LinkDescription}";
        // An unknown ToId only leaves the list of receivers empty; the post can still be sent and
        // is recorded with that id.
        Confirm("LOCAL_FRIENDS_SHARE_TITLE", text, _people.All.Where(person => person.Id == share.ToId), () =>
        {
            _people.Record([new(me.Id, share.ToId, text)]);
            // The post id is made for the answer alone and is not kept with the note.
            return Wire.Write(new { postId = Guid.NewGuid() });
        }, answer);
    }

    sealed record AppRequest(string Message, string[]? To);

    sealed record Share(string ToId, string LinkName, string LinkDescription);
}
