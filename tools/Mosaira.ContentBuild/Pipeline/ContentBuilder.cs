/*
 * Runs each step in parallel with a BuildContext of its own and gathers the errors. RunIfStale
 * decides from the step's record whether to run it, then deletes files it no longer makes and
 * writes the new record. SealPackage comes after all steps have ended without an error, because it
 * packs whatever lies in the package folder at that moment.
 */
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Mosaira.Runtime.Assets;

namespace Mosaira.ContentBuild;

/// <summary>Runs the steps whose sources changed, clears away what they no longer make, and seals the asset package.</summary>
public sealed class ContentBuilder(string sourceRoot, string outputRoot)
{
    const string PackageFile = "assets.pack";

    public static IReadOnlyList<IContentStep> AllSteps() =>
    [
        .. typeof(IContentStep).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IContentStep)))
            .Select(type => (IContentStep)Activator.CreateInstance(type)!),
    ];

    /// <returns>The errors; none when the build succeeded.</returns>
    public IReadOnlyList<string> Build(IReadOnlyList<IContentStep> steps)
    {
        foreach (var folder in new[] { "client", "server", "steps", BuildContext.PackageFolder })
            Directory.CreateDirectory(Path.Combine(outputRoot, folder));
        // Steps that share a folder can report the same fault, hence Distinct; sorting makes the
        // order independent of the threads.
        var errors = steps.AsParallel().SelectMany(RunIfStale).Distinct().Order(StringComparer.Ordinal).ToList();
        if (errors.Count == 0)
            SealPackage();
        return errors;
    }

    // A step's record is the fingerprint of its inputs, then the files that it made.
    IEnumerable<string> RunIfStale(IContentStep step)
    {
        var context = new BuildContext(sourceRoot, outputRoot);
        var sources = step.Folders.SelectMany(folder => context.Sources(folder));
        // The module's version id changes when the tool is compiled from changed code, so new code
        // also makes a step stale.
        var fingerprint = Fingerprint.OfFiles(sources) + step.GetType().Module.ModuleVersionId;
        var recordFile = Path.Combine(outputRoot, "steps", step.GetType().Name);
        // A missing record becomes one empty line, which matches no fingerprint, so the step runs.
        var record = File.Exists(recordFile) ? File.ReadAllLines(recordFile) : [""];
        var earlier = record[1..];
        if (record[0] == fingerprint && earlier.All(path => File.Exists(Path.Combine(outputRoot, path))))
            return [];

        context.Guard(() => step.Run(context));
        // "failed" matches no fingerprint either, so the step runs again next time. A failed run
        // keeps the earlier files listed, and therefore undeleted. After a success that made a and
        // c where the record had a and b, only b is deleted.
        string[] updated = context.Errors.Count == 0 ? [fingerprint, .. context.Outputs] : ["failed", .. context.Outputs.Union(earlier)];
        foreach (var path in earlier.Except(updated).Select(path => Path.Combine(outputRoot, path)).Where(File.Exists))
            File.Delete(path);
        BuildContext.WriteWhole(recordFile, Encoding.UTF8.GetBytes(string.Join('\n', updated)));
        return context.Errors;
    }

    void SealPackage()
    {
        var files = Directory.GetFiles(Path.Combine(outputRoot, BuildContext.PackageFolder)).Order(StringComparer.Ordinal);
        var package = AssetPackage.Pack([.. files.Select(file => (Path.GetFileName(file), File.ReadAllBytes(file)))]);
        var crc = Crc32.HashToUInt32(package);

        // The version follows the content, so a changed package never meets a stale copy in a device's cache.
        var manifest = new { file = PackageFile, version = crc & int.MaxValue, crc, size = package.Length };
        var folder = Path.Combine(outputRoot, "server", "package");
        BuildContext.WriteWhole(Path.Combine(folder, PackageFile), package);
        BuildContext.WriteWhole(Path.Combine(folder, "manifest.json"), JsonSerializer.SerializeToUtf8Bytes(manifest));
    }
}
