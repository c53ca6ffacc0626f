namespace Mosaira.Client.Foundation;

/// <summary>An effect played <c>loopCnt</c> times, with <c>delayTime</c> seconds after each play.</summary>
public record struct SoundPlayData(ESoundID id, int loopCnt, float delayTime);
