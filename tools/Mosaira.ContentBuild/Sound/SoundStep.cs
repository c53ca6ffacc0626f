namespace Mosaira.ContentBuild.Sound;

/// <summary>Synthesises the recipes under content/sound into the clips "Sound/name".</summary>
public sealed class SoundStep : IContentStep
{
    const string Folder = "sound";

    /// <summary>Raise this when a change to the synthesiser changes how a recipe sounds.</summary>
    const int Version = 1;

    public IReadOnlyList<string> Folders => [Folder];

    public void Run(BuildContext context)
    {
        var sources = context.Sources(Folder, "*.txt").Select(file => (File: file, Text: File.ReadAllText(file))).ToList();
        var book = new RecipeBook(sources);

        // Any recipe may use any instrument or phrase, so every clip depends on all the files.
        var recipes = Fingerprint.Of(string.Concat(sources.Select(source => source.Text)));
        context.ForEach(book.Clips.Keys, name =>
        {
            var wave = context.Cached($"sound {Version} {recipes} {name}", () => Synthesiser.ToWave(Synthesiser.Render(book, name)));
            context.WriteClient($"Sound/{name}.wav", wave);
        });
    }
}
