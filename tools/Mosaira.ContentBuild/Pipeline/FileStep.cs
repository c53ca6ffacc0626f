namespace Mosaira.ContentBuild;

/// <summary>Packages the files under content/files as they are.</summary>
public sealed class FileStep : IContentStep
{
    const string Folder = "files";

    public IReadOnlyList<string> Folders => [Folder];

    public void Run(BuildContext context) =>
        context.ForEach(context.Sources(Folder), file => context.WriteClient(context.Relative(Folder, file), File.ReadAllBytes(file)));
}
