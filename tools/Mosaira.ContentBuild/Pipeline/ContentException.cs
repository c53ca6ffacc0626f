namespace Mosaira.ContentBuild;

/// <summary>A fault in a source file, worded so that editors and MSBuild can jump to it.</summary>
public sealed class ContentException(string file, int line, string reason) : Exception($"{file}({line}): error: {reason}");
