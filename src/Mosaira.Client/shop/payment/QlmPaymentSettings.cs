/*
 * Gives access to the market, region and debug choice of this build, read from a packaged settings
 * asset. The static properties go through Instance, which loads the asset at its first read and
 * keeps it. Later reads use that same object without loading again.
 */
using Mosaira.Client.Foundation;

namespace Quillmoor;

/// <summary>Which store this build sells through.</summary>
public sealed class QlmPaymentSettings
{
    public enum MARKET { GOOGLE, ONESTORE, MYCARD, GALAXY, APPLE }
    public enum REGION { KR, JP, GLOBAL, EU }

    public const string SettingsAssetName = "PaymentSettings";
    public const string SettingsAssetExtension = ".asset";
    public const string VERSION = "v5.0.0";

    public MARKET market;
    public REGION buildGroup;
    public bool isDebugMode;

    public static QlmPaymentSettings Instance => field ??= SettingsAsset.Load<QlmPaymentSettings>(SettingsAssetName);
    public static MARKET Market => Instance.market;
    public static REGION BuildGroup => Instance.buildGroup;
    public static bool IS_DEBUG => Instance.isDebugMode;

    /// <summary>The packaged settings cannot be changed from the game.</summary>
    public static void Save() { }
}
