using System.Numerics;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;

namespace Mosaira.Client.InGame;

// The shapes of the engine's reports, and the handlers that stand in until someone listens.
public static partial class Config
{
    public delegate void Event_UIVisible();
    public delegate void Event_UIVisibleWithInt(int value);
    public delegate void Event_UIVisibleWithInt2(int first, int second);
    public delegate float Event_UIVisibleWithBool(bool value);
    public delegate void Event_UIVisibleWithString2(string? first, string? second);
    public delegate void Event_UIVisibleStringList(string[] values);
    public delegate void Event_UISetValue(float value);
    public delegate void Event_UISetValueFI(float value, int index);
    public delegate void Event_UISetValueTI(Node node, int index);
    public delegate void Event_UISetHammerShot(Vector3 first, Vector3 second);
    public delegate bool Event_FetchUserData();
    public delegate int Event_FetchUserDataInt();
    public delegate Vector3 Event_FetchPosition();
    public delegate void Event_UIBlockInfo(Block block);

    /// <summary>How a stage ended. <c>addedTime</c> is the real seconds played, <c>decTime</c> the seconds lost to mistakes.</summary>
    public delegate void Event_StageResult(int starCnt, int[] comboHistroy, int comboHammerCount, int matchCount, int remaindBlockCnt,
        float playTimer, float playLimitTime, float addedTime, float decTime);

    public static void NULL_Event_UIVisible() { }

    public static void NULL_Event_UIVisibleWithInt(int value) { }

    public static void NULL_Event_UIVisibleWithInt2(int first, int second) { }

    public static float NULL_Event_UIVisibleWithBool(bool value) => 0;

    public static void NULL_Event_UIVisibleWithString2(string? first, string? second) { }

    public static void NULL_Event_UIVisibleStringList(string[] values) { }

    public static void NULL_Event_UISetValue(float value) { }

    /// <summary>
    /// Fits Event_UISetValueFI, a float and then an index, despite the different name.
    /// </summary>
    public static void NULL_Event_UIVisibleFI(float value, int index) { }

    public static void NULL_Event_UISetHammerShot(Vector3 first, Vector3 second) { }

    public static bool NULL_Event_FetchUserData() => false;

    /// <summary>
    /// The last four parameters are all floats, so swapping two of them still compiles; keep the
    /// order of Event_StageResult.
    /// </summary>
    public static void NULL_Event_StageResult(int starCnt, int[] comboHistroy, int comboHammerCount, int matchCount, int remaindBlockCnt,
        float playTimer, float playLimitTime, float addedTime, float decTime)
    { }
}
