/*
 * Picks a build or a preview from the arguments, prints any errors to standard error and returns 0
 * or 1 as the exit code.
 */
using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Art;
using Mosaira.ContentBuild.Rigs;

const string Usage = """
    Run from the repository's root:
      build                     builds content/ into artifacts/content/
      sheet OUT.png FILE.svg... draws the sprites of some sheets, labelled
      rig OUT.png RIG [CLIP...] draws frames of a rig's clips
    """;

const string Sources = "content";
const string Output = "artifacts/content";

// A sheet command without files falls through to the usage text, which counts as an error. A rig
// command needs no clips, since RigPreview then draws all that the rig has.
return args switch
{
    ["build"] => Report(new ContentBuilder(Path.GetFullPath(Sources), Path.GetFullPath(Output)).Build(ContentBuilder.AllSteps())),
    ["sheet", var picture, .. var sheets] when sheets.Length > 0 => Preview(context => SheetPreview.Save(context, picture, sheets)),
    ["rig", var picture, var rig, .. var clips] => Preview(context => RigPreview.Save(context, picture, rig, clips)),
    _ => Report([Usage]),
};

static int Preview(Action<BuildContext> draw)
{
    var context = new BuildContext(Path.GetFullPath(Sources), Path.GetFullPath(Output));
    // Guard turns a ContentException into an entry in Errors, which Report prints below.
    context.Guard(() => draw(context));
    return Report(context.Errors);
}

static int Report(IReadOnlyCollection<string> errors)
{
    foreach (var error in errors)
        Console.Error.WriteLine(error);
    return errors.Count == 0 ? 0 : 1;
}
