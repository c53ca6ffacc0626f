namespace Mosaira.ContentBuild.Tables;

/// <summary>Supplies rows of the static tables. Every class that implements this is found, and their rows are joined.</summary>
public interface IRowSource
{
    /// <summary>The folders under content/ that the rows are made from.</summary>
    IReadOnlyList<string> Folders { get; }

    IEnumerable<TableRow> Read(BuildContext context);
}
