using System.Security.Cryptography;

namespace Mosaira.Plugins.Social;

/// <summary>The people of this machine and their friendships, shared by all profiles of one data folder.</summary>
public sealed class LocalPeople(string sharedFolder)
{
    public const int NameLimit = 16;

    const int PlayerPortraits = 6;
    const int IdDigits = 15;
    const int NotesKept = 200;

    /// <summary>So many residents are everybody's friends from the start; the others wait to be invited.</summary>
    const int WelcomingResidents = 2;

    readonly SharedFile<State> _file = new(Path.Combine(sharedFolder, "people.json"));

    /// <summary>The citizens of the five episodes, named by the texts of their homes.</summary>
    public static IReadOnlyList<Resident> Residents { get; } =
    [
        new("resident1", "Pip", 4, "RESIDENCE_NAME_EP1"), new("resident2", "Marlo", 17, "RESIDENCE_NAME_EP2"),
        new("resident3", "Hazel", 33, "RESIDENCE_NAME_EP3"), new("resident4", "Nuri", 58, "RESIDENCE_NAME_EP4"),
        new("resident5", "Lumi", 91, "RESIDENCE_NAME_EP5"),
    ];

    public IReadOnlyList<Person> All => _file.Read().People;
    public IReadOnlyList<Note> Notes => _file.Read().Notes;

    public Person? Find(string? id) => id == null ? null : All.FirstOrDefault(person => person.Id == id);

    public void AddResidents() => _file.Update(state => state.People.AddRange(Residents
        .Select((resident, index) =>
            new Person { Id = resident.Id, Name = resident.Name, Portrait = PlayerPortraits + index, Plays = true, IsResident = true })
        .ExceptBy(state.People.Select(person => person.Id), person => person.Id).ToList()));

    /// <summary>The person of that name, who is added if there is none.</summary>
    public Person Named(string name) => _file.Update(state =>
    {
        var players = state.People.FindAll(person => !person.IsResident);
        if (players.Find(person => person.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } known)
            return known;
        var id = RandomNumberGenerator.GetString("123456789", IdDigits);
        var added = new Person { Id = id, Name = name, Portrait = players.Count % PlayerPortraits };
        foreach (var resident in state.People.Where(person => person.IsResident).Take(WelcomingResidents))
            Link(added, resident);
        state.People.Add(added);
        return added;
    });

    public void Befriend(string oneId, string otherId) => _file.Update(state =>
    {
        if (oneId != otherId && state.Find(oneId) is { } one && state.Find(otherId) is { } other)
            Link(one, other);
    });

    /// <summary>False when there is no such person.</summary>
    public bool Change(string? id, Action<Person> change) => _file.Update(state =>
    {
        if (state.Find(id) is not { } person)
            return false;
        change(person);
        return true;
    });

    public void Record(IEnumerable<Note> notes) =>
        _file.Update(state => { state.Notes = [.. state.Notes.Concat(notes).TakeLast(NotesKept)]; });

    static void Link(Person one, Person other)
    {
        one.Friends.Add(other.Id);
        other.Friends.Add(one.Id);
    }

    sealed class State
    {
        public List<Person> People { get; init; } = [];
        public List<Note> Notes { get; set; } = [];

        public Person? Find(string? id) => People.Find(person => person.Id == id);
    }
}
