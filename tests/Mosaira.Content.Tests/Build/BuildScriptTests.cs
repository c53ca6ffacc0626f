namespace Mosaira.Content.Tests.Build;

/// <summary>
/// The entry scripts skip a build when nothing that it reads or wrote has changed since the last one. These run that shell
/// function on a small tree, with a stand-in for dotnet that counts its builds and, as the compiler does, builds again only from
/// sources newer than what it built before into files that every build of a configuration shares, unless they were cleaned.
/// </summary>
public sealed class BuildScriptTests : IDisposable
{
    const string FakeDotnet = """
        #!/usr/bin/env bash
        here=$(cd "$(dirname "$0")/.." && pwd)
        compiled=$here/tree/artifacts/obj/${4,,}.dll
        [[ $1 != clean ]] || { echo "$*" >>"$here/cleans"; rm -f "$compiled"; exit 0; }
        echo "$*" >>"$here/calls"
        [[ ! -e $here/broken ]] || { echo "error: broken"; exit 1; }
        built=$here/tree/artifacts/${1/build/bin}/${2##*/}/${4,,} content=$here/tree/artifacts/content
        mkdir -p "$built" "$content/client" "$content/steps" "$here/tree/artifacts/obj"
        sources=$(find "$here/tree/src" "$here/tree/tools" -name '*.cs' | sort)
        if [[ ! -f $compiled || -n $(find $sources -newer "$compiled") ]]; then
          cat $sources >"$compiled"
        fi
        cp "$compiled" "$built/${2##*/}.dll"
        # Like the content build, it leaves alone what comes out the same, but writes down each time what it has done.
        [[ -f $content/client/a.txt ]] || echo Hi >"$content/client/a.txt"
        date +%N >"$content/steps/Locale"
        """;

    static readonly string Script = Path.Combine(Bash.Scripts, "common.sh");

    readonly string _folder = Directory.CreateTempSubdirectory("mosaira-build-").FullName;

    public BuildScriptTests()
    {
        _tree = Path.Combine(_folder, "tree");
        Write("src/Game/Game.csproj", Referring("../Lib/Lib.csproj"));
        Write("src/Game/Main.cs", "class Main;");
        Write("src/Lib/Lib.csproj", "<Project />");
        Write("src/Lib/Lib.cs", "class Lib;");
        Write("tools/Maker/Maker.csproj", "<Project />");
        Write("tools/Maker/Maker.cs", "class Maker;");
        Write("tools/Other/Other.csproj", Referring("../../src/Lib/Lib.csproj"));
        Write("tools/Other/Other.cs", "class Other;");
        Write("Game.slnx", """<Solution><Project Path="src/Game/Game.csproj" /><Project Path="tools/Other/Other.csproj" /></Solution>""");
        // Every project builds with the maker, as every project that uses content builds with the content build.
        Write("Directory.Build.targets", Referring("$(RepoRoot)tools/Maker/Maker.csproj"));
        Write("content/locale/a.txt", "HI\n en: Hi");
        Write("Directory.Packages.props", "<Project />");
        Write("tools/scripts/common.sh", "# the scripts are inputs too");
        Write("../bin/dotnet", FakeDotnet);
        // Where files have no modes, bash runs a script by its first line.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                Path.Combine(_folder, "bin/dotnet"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The repository's stand-in. The stand-in for dotnet and what it records lie beside it.</summary>
    readonly string _tree;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Changes() =>
    [
        "echo '// more' >>src/Game/Main.cs",
        "touch -d 2001-01-01 src/Game/Main.cs",
        "echo '// more' >>src/Lib/Lib.cs",
        "echo '// more' >>tools/Maker/Maker.cs",
        "echo x >content/locale/b.txt",
        "rm content/locale/a.txt",
        "echo '<Project><!-- 2 --></Project>' >Directory.Packages.props",
        "echo '# changed' >>tools/scripts/common.sh",
        "rm artifacts/bin/Game/release/Game.dll",
        "echo tampered >artifacts/bin/Game/release/Game.dll",
        "rm artifacts/content/client/a.txt",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_build_runs_again_after_any_change_and_only_then(string change)
    {
        Build();
        Build();
        Assert.Equal(1, Calls());

        Shell(change);
        Build();
        Assert.Equal(2, Calls());
        Build();
        Assert.Equal(2, Calls());
    }

    /// <summary>How a changed file may come with a time from before the last build.</summary>
    public static TheoryData<string> ChangesWithOldTimes() =>
    [
        "cp -p ../Edited.cs src/Game/Main.cs",
        "tar -C .. -cf ../edited.tar Edited.cs && tar -C src/Lib -xf ../edited.tar && mv src/Lib/Edited.cs src/Lib/Lib.cs",
        "cp ../Edited.cs tools/Maker/Maker.cs && touch -r src/Game/Game.csproj tools/Maker/Maker.cs",
    ];

    [Theory]
    [MemberData(nameof(ChangesWithOldTimes))]
    public void A_change_whose_time_is_put_back_is_built_from_what_is_on_disk(string change)
    {
        Write("../Edited.cs", "class Edited;");
        Shell("touch -d 2001-01-01 ../Edited.cs");
        Build();
        Shell(change);
        Build();
        Assert.Contains("class Edited;", File.ReadAllText(Path.Combine(_tree, "artifacts/bin/Game/release/Game.dll")));
        Build();
        Assert.Equal(2, Calls());

        // An ordinary edit after it, newer than anything built, is built as usual, on what the build before left.
        var cleans = File.ReadAllLines(Path.Combine(_folder, "cleans")).Length;
        Shell("echo 'class Later;' >>src/Game/Main.cs");
        Build();
        Assert.Contains("class Later;", File.ReadAllText(Path.Combine(_tree, "artifacts/bin/Game/release/Game.dll")));
        Assert.Equal(cleans, File.ReadAllLines(Path.Combine(_folder, "cleans")).Length);
    }

    [Fact]
    public void An_edit_that_keeps_the_size_and_is_given_back_its_time_is_built()
    {
        Build();
        Shell("cp -p src/Game/Main.cs ../Main.cs && sed -i 's/Main/MAIN/' src/Game/Main.cs && touch -r ../Main.cs src/Game/Main.cs");
        Build();
        Assert.Contains("class MAIN;", File.ReadAllText(Path.Combine(_tree, "artifacts/bin/Game/release/Game.dll")));
        Build();
        Assert.Equal(2, Calls());
    }

    [Fact]
    public void A_file_put_back_as_it_was_at_a_builds_own_last_time_is_built_again_after_another_build_compiled_its_change()
    {
        Build();
        Shell("cp -p src/Game/Main.cs ../Main.cs && echo 'class Edited;' >src/Game/Main.cs");
        Shell($"source '{Script}'; build Release Game.slnx");
        // Back as this build last read it, with the time it had then; and something else changes, so that it builds.
        Shell("cp -p ../Main.cs src/Game/Main.cs && echo x >content/locale/b.txt");
        Build();
        Assert.DoesNotContain("class Edited;", File.ReadAllText(Path.Combine(_tree, "artifacts/bin/Game/release/Game.dll")));
    }

    [Fact]
    public void Builds_that_share_the_tree_keep_each_other_built()
    {
        string[] builds = ["Release src/Game", "Debug tools/Other", "Release Game.slnx", "Release src/Game publish"];
        foreach (var build in builds.Concat(builds).Concat(builds))
            Shell($"source '{Script}'; build {build}");
        Assert.Equal(builds.Length, Calls());

        Shell("echo '// more' >>tools/Other/Other.cs");
        Build();
        Assert.Equal(builds.Length, Calls());
        // The one that reads it builds again.
        Shell($"source '{Script}'; build Debug tools/Other");
        Assert.Equal(builds.Length + 1, Calls());
    }

    [Fact]
    public void A_changed_setting_in_the_environment_or_another_configuration_builds_again()
    {
        Build();
        Build(environment: "export ContinuousIntegrationBuild=true");
        Build(environment: "export ContinuousIntegrationBuild=true");
        Assert.Equal(2, Calls());
        Build(environment: "export ContinuousIntegrationBuild=true TERM=other COLUMNS=20");
        Assert.Equal(2, Calls());
        Build(environment: "export ContinuousIntegrationBuild=true", configuration: "Debug");
        Assert.Equal(3, Calls());
    }

    [Fact]
    public void A_failed_build_is_tried_again()
    {
        Build();
        Shell("touch ../broken; echo '// more' >>src/Game/Main.cs");
        Assert.NotEqual(0, Build(expectFailure: true));
        Assert.NotEqual(0, Build(expectFailure: true));
        Shell("rm ../broken");
        Build();
        Build();
        Assert.Equal(4, Calls());
    }

    int Build(string environment = "true", string configuration = "Release", bool expectFailure = false)
    {
        var exitCode = Shell($"{environment}; source '{Script}'; build {configuration} src/Game");
        Assert.True(expectFailure || exitCode == 0, $"the build failed with {exitCode}");
        return exitCode;
    }

    static string Referring(string project) => $"""<Project><ItemGroup><ProjectReference Include="{project}" /></ItemGroup></Project>""";

    int Calls() => File.ReadAllLines(Path.Combine(_folder, "calls")).Length;

    int Shell(string command) =>
        Bash.Run($"set -euo pipefail; root='{_tree}'; {command}", _tree, Path.Combine(_folder, "bin")).ExitCode;

    void Write(string path, string text)
    {
        var full = Path.Combine(_tree, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
