/*
 * Pins down the text format between the game and the native plugin, in both directions. Replies
 * are parsed by Read from literal JSON to show what each result type gives for missing,
 * placeholder or unknown values. Calls are compared as whole strings, so field order, empty values
 * and log labels all count as part of the format. The last tests cover the plugin logger, whose
 * platform, level and colours are static and must be put back afterwards.
 */
using Mosaira.Client.Platform;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Platform;

public sealed class PluginMessageTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().Bare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AReplyWithoutDataReadsEveryValueAsItsDefault()
    {
        // The word "empty" is a placeholder that reads as an empty text, the key "error" is not
        // used, and code 0 means no error.
        const string bare = """{"action":"X","error_code":0,"error_msg":"empty","error":"ignored"}""";
        Assert.False(Read<QlmNativeResult_Installed>(bare).IsInstalled);
        Assert.Equal(-1, Read<QlmNativeResult_ShowAlert>(bare).ButtonIndex);
        // An empty data object gives the same -1 as no data at all, so a missing button is never
        // taken for index 0.
        Assert.Equal(-1, Read<QlmNativeResult_ShowAlert>("""{"data":{}}""").ButtonIndex);
        Assert.Equal(0, Read<QlmNativeResult_FreeStorageSize>(bare).Size);
        // The default has to be set explicitly: GRANTED is the value 0, so an untouched field
        // would read as a permission given.
        Assert.Equal(EPermissionGrantType.DENIED, Read<QlmNativeResult_PermissionGrantType>(bare).GrantType);
        Assert.Equal(EPermissionGrantType.DENIED, Read<QlmNativeResult_PermissionGrantType>("""{"data":{}}""").GrantType);
        Assert.Equal("", Read<QlmNativeResult_PushId>(bare).PushId);
        // A missing list stays null and does not become an empty one, so callers have to check for
        // it.
        Assert.Null(Read<QlmNativeResult_AllUngrantedPermissions>(bare).Permissions);
        var envelope = Read<QlmNativeResult_Base>(bare);
        Assert.Equal(("X", "", false), (envelope.Action, envelope.ErrorMsg, envelope.HasError));
        Assert.Equal("action: X, hasError: False, errorCode: 0, errorMsg: ", envelope.ToString());
        Assert.True(Read<QlmNativeResult_Base>("""{"error_code":3,"error_msg":"boom"}""").HasError);
        // An account that has seen no login reply is Unknown, which differs from a failed login.
        Assert.Equal(EAppleAccountStatus.Unknown, new QlmNativeAppleAccountData().Status);
    }

    /// <summary>
    /// The values 0 and 2 are known and map to their names; 7 is not, and falls back to the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"status":7}}""", "DENIED")]
    [InlineData("""{"data":{"status":2}}""", "NOT_NEED_EXPLANATION")]
    [InlineData("""{"data":{"status":0}}""", "GRANTED")]
    public void AGrantOutsideTheKnownValuesReadsAsDenied(string reply, string expected) =>
        Assert.Equal(expected, Read<QlmNativeResult_PermissionGrantType>(reply).GrantType.ToString());

    [Fact]
    public void APermissionRequestListsOneGrantPerEntryOrNoneWhenEmpty()
    {
        // An empty result array and a missing one both read as null, never as an empty list.
        Assert.Null(Read<QlmNativeResult_RequestPermissions>("""{"data":{"result":[]}}""").GrantTypes);
        Assert.Null(Read<QlmNativeResult_RequestPermissions>("""{"data":{}}""").GrantTypes);
        // Grants keep the order of the entries and drop the permission names, so a caller matches
        // them by position. Status 9 is unknown and turns into DENIED.
        Assert.Equal([EPermissionGrantType.GRANTED, EPermissionGrantType.DENIED],
            Read<QlmNativeResult_RequestPermissions>("""{"data":{"result":[{"permission":"a","status":0},{"permission":"b","status":9}]}}""").GrantTypes);
    }

    [Fact]
    public void TheDeviceRecordReadsPlaceholdersAsEmptyAndADownloadOverTheReply()
    {
        // The carrier's "empty" becomes an empty text, while an ordinary value such as "kr" passes
        // through unchanged.
        var device = Read<QlmNativeDeviceData>("""{"action":"INITIALIZE","data":{"update_available":true,"carrier":"empty","country":"kr"}}""");
        Assert.Equal(("", "kr", EInAppUpdate.Available), (device.Carrier, device.Country, device.InAppUpdateStatus));
        // The download flag outranks update_available from the reply, so the status moves from
        // Available to Downloaded.
        device.InAppUpdateDownloaded();
        Assert.Equal(EInAppUpdate.Downloaded, device.InAppUpdateStatus);
        Assert.StartsWith("action: INITIALIZE, hasError: False, errorCode: 0, errorMsg: , data: ", device.ToString());
        Assert.Contains(", isInAppUpdateDownloaded: True, DeviceName: , Carrier: , ", device.ToString());
        Assert.EndsWith(", FreeSpaceMb: 0, ApiLevel: 0, InAppUpdateStatus: Downloaded", device.ToString());

        // A record that was never read from a reply ignores both setters: the status stays
        // NotAvailable and the free space stays 0.
        var bare = new QlmNativeDeviceData();
        bare.InAppUpdateDownloaded();
        bare.SetFreeSpaceMb(5);
        Assert.Equal((EInAppUpdate.NotAvailable, 0), (bare.InAppUpdateStatus, bare.FreeSpaceMb));
    }

    [Fact]
    public void AFailedAppleLoginLeavesNoTraceOfTheAccount()
    {
        var account = new QlmNativeAppleAccountData();
        // No error code counts as success, and the full name missing from the reply reads as an
        // empty text.
        account.Set(Read<QlmNativeResult_LoginAppleAccount>("""{"data":{"id":"7","email":"a@b.example"}}"""));
        Assert.Equal((EAppleAccountStatus.LoggedIn, "7", "a@b.example", ""), (account.Status, account.Id, account.Email, account.UserFullName));
        // The same object is set again, and the reply still carries an id and an email. With error
        // code 1 these are not copied, and the values of the earlier login are wiped.
        account.Set(Read<QlmNativeResult_LoginAppleAccount>("""{"error_code":1,"data":{"id":"7","email":"a@b.example"}}"""));
        Assert.Equal((EAppleAccountStatus.ImpossibleLogin, "", "", ""), (account.Status, account.Id, account.Email, account.StatusDetailMessage));
    }

    [Fact]
    public void ACallIsWrittenInDeclaredOrderWithEmptyTextsAndLists()
    {
        Assert.Equal("""{"action":"LOCAL_NOTIFICATION_ALL_CANCEL"}""",
            new QlmNativeCallSimple(EQlmNativeAction.LOCAL_NOTIFICATION_ALL_CANCEL).GetParamString());
        // The null title and the unset message and cancel are all written as empty texts, so the
        // plugin finds each key present.
        Assert.Equal("""{"action":"SHOW_ALERT","title":"","message":"","okay":"OK","cancel":""}""",
            new QlmNativeCall<QlmNativeCallData_ShowAlert>(new() { action = "SHOW_ALERT", title = null, okay = "OK" }).GetParamString());
        Assert.Equal("""{"action":"REQUEST_PERMISSIONS","permissions":[]}""",
            new QlmNativeCall<QlmNativeCallData_RequestPermissions>(new() { action = "REQUEST_PERMISSIONS" }).GetParamString());
        // Numbers are written bare, without quotes, unlike the texts above.
        Assert.Equal("""{"action":"LOCAL_NOTIFICATION_CANCEL","alarm_id":3,"type":1}""",
            new QlmNativeCall<QlmNativeCallData_CancelLocalNotification>(new() { action = "LOCAL_NOTIFICATION_CANCEL", alarm_id = 3, type = 1 }).GetParamString());
    }

    [Fact]
    public void ACallsLogLineUsesItsOwnLabels()
    {
        // Labels are compared letter by letter, including the repeated action here and the
        // spelling aciton in the next check, so tidying a ToString changes the expected log text.
        Assert.Equal("action:SEND_EMAIL, action: SEND_EMAIL, receiver_address: a, title: t, body: b",
            new QlmNativeCallData_SendEmail { action = "SEND_EMAIL", receiver_address = "a", title = "t", body = "b" }.ToString());
        Assert.Equal("aciton: GET_PERMISSION_GRANT_TYPE, permissionName: camera",
            new QlmNativeCallData_GetPermissionGrantType { action = "GET_PERMISSION_GRANT_TYPE", permission_name = "camera" }.ToString());
        // An unset list leaves its label out of the log line altogether, though the JSON form
        // writes it as an empty array.
        Assert.Equal("action: REQUEST_PERMISSIONS", new QlmNativeCallData_RequestPermissions { action = "REQUEST_PERMISSIONS" }.ToString());
        Assert.Equal("action: REQUEST_PERMISSIONS, permissions: [a, b]",
            new QlmNativeCallData_RequestPermissions { action = "REQUEST_PERMISSIONS", permissions = ["a", "b"] }.ToString());
        Assert.Equal("action: LOCAL_NOTIFICATION_CANCEL, alarm_id: 3, type: 1",
            new QlmNativeCallData_CancelLocalNotification { action = "LOCAL_NOTIFICATION_CANCEL", alarm_id = 3, type = 1 }.ToString());
    }

    [Fact]
    public void TheLoggerIsSilentUntilItIsGivenAPlatformAndAtLevelsAboveVerbose()
    {
        var lines = new List<string>();
        void Heard(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            // Relies on the platform still being Unknown, which is why the finally block sets it
            // back to that value.
            QlmPluginLogger.Verbose("QlmNativeExtension", "ResponseHandler", "SendRequest", "Begin");
            Assert.Empty(lines);
            QlmPluginLogger.PlatformType = EPlatformType.Android;
            QlmPluginLogger.Verbose("QlmNativeExtension", "ResponseHandler", "SendRequest", "Begin");
            Assert.Equal(["[QlmNativeExtension.ResponseHandler.SendRequest] Begin"], lines);
            QlmPluginLogger.PlatformType = EPlatformType.Editor;
            // The eight digits become #123456 in the tag: the mark is added first and the result
            // is cut to seven characters. Only the Editor platform prints the tag.
            QlmPluginLogger.RegisterColor("P", "12345678");
            QlmPluginLogger.Verbose("P", "C", "F", "m");
            Assert.Equal("<color=#123456>[P.C.F]</color> m", lines[^1]);
            QlmPluginLogger.LogLevel = QlmPluginLogger.ELogLevel.Warning;
            QlmPluginLogger.Verbose("P", "C", "F", "m");
            // The count stays at the two lines written before, as Verbose is below the Warning
            // level.
            Assert.Equal(2, lines.Count);
        }
        finally
        {
            // The event and the settings are static, so a leftover would change what later tests
            // hear or print.
            Log.Written -= Heard;
            QlmPluginLogger.PlatformType = EPlatformType.Unknown;
            QlmPluginLogger.LogLevel = QlmPluginLogger.ELogLevel.Verbose;
            QlmPluginLogger.UnregisterColor("P");
        }
    }

    [Fact]
    public void AColourGetsItsMarkAndSevenCharactersAndIsReplacedByTheNextOne()
    {
        // An unknown name gets this grey, and so does a name whose colour was removed, as the last
        // check shows.
        Assert.Equal("#999999", QlmPluginLogger.GetColor("never registered"));
        QlmPluginLogger.RegisterColor("P", "abcdef12");
        Assert.Equal("#abcdef", QlmPluginLogger.GetColor("P"));
        // Already marked and shorter than seven characters, so it is stored as it is and replaces
        // the earlier colour.
        QlmPluginLogger.RegisterColor("P", "#123");
        Assert.Equal("#123", QlmPluginLogger.GetColor("P"));
        QlmPluginLogger.UnregisterColor("P");
        Assert.Equal("#999999", QlmPluginLogger.GetColor("P"));
    }

    /// <summary>
    /// A null result is not checked here; it would surface at the first member used by the caller.
    /// </summary>
    static T Read<T>(string text) where T : class => PluginJson.Read<T>(text)!;
}
