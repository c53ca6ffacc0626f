namespace Mosaira.ContentBuild;

/// <summary>One kind of content. Every class that implements this is found and run, side by side with the others.</summary>
public interface IContentStep
{
    /// <summary>The folders under content/ that the step reads. It is skipped while they and the tool stay the same.</summary>
    IReadOnlyList<string> Folders { get; }

    void Run(BuildContext context);
}
