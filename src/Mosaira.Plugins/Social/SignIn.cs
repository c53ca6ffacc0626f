using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Social;

/// <summary>Who is signed in to one service on this profile. It lasts from run to run.</summary>
sealed class SignIn(LocalPeople people, string service)
{
    public string? PersonId => ProfileValue.Get(service);
    public Person? Person => people.Find(PersonId);

    public void End() => ProfileValue.Set(service, null);

    /// <summary>Lets the player pick a person of this machine or add one. The answer is null if they decline.</summary>
    public void Ask(string titleKey, string messageKey, Action<Person?> done)
    {
        new Prompt(Phrase.Of(titleKey), Phrase.Of(messageKey))
        {
            Rows =
            [
                .. people.All.Where(person => !person.IsResident).Select(person => new PromptRow(person.Name, person.PicturePath)
                {
                    Button = new($"sign_in_{person.Name}", Phrase.Of("LOCAL_BT_THATS_ME"), () => Begin(person), IsPrimary: true),
                }),
            ],
            Entry = new(Phrase.Of("LOCAL_HINT_YOUR_NAME"), Phrase.Of("LOCAL_BT_JOIN"), LocalPeople.NameLimit,
                name => Begin(people.Named(name))),
            Dismissed = () => done(null),
        }.Show();

        void Begin(Person person)
        {
            ProfileValue.Set(service, person.Id);
            done(person);
        }
    }
}
