namespace Mosaira.Client.Shell;

/// <summary>The device's country code, in upper case, and its mobile carrier. Either may be empty.</summary>
public record CoreInfo(string country, string carrier);
