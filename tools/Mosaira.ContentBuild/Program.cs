using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Art;

const string Usage = """
    Run from the repository's root:
      build                     builds content/ into artifacts/content/
      sheet OUT.png FILE.svg... draws the sprites of some sheets, labelled
    """;

const string Sources = "content";
const string Output = "artifacts/content";

return args switch
{
    ["build"] => Report(new ContentBuilder(Path.GetFullPath(Sources), Path.GetFullPath(Output)).Build(ContentBuilder.AllSteps())),
    ["sheet", var picture, .. var sheets] when sheets.Length > 0 => Preview(context => Previews.Sheets(context, picture, sheets)),
    _ => Report([Usage]),
};

static int Preview(Action<BuildContext> draw)
{
    var context = new BuildContext(Path.GetFullPath(Sources), Path.GetFullPath(Output));
    context.Guard(() => draw(context));
    return Report(context.Errors);
}

static int Report(IReadOnlyCollection<string> errors)
{
    foreach (var error in errors)
        Console.Error.WriteLine(error);
    return errors.Count == 0 ? 0 : 1;
}
