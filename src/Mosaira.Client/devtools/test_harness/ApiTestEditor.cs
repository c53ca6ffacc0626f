/*
 * Collects the description of the test screen in a chain of calls. Begin opens a tab in
 * _tempTabData, SetDataParam and SetDataAction fill it, and End moves it to _tabDatas; UpdateUI
 * then draws the finished tabs. The static methods share one Instance, made on first use. A
 * refused call is logged and still returns the object, so the chain goes on without that entry.
 */
using PlatformLog = Mosaira.Runtime.Log;

namespace Quillmoor;

/// <summary>A test screen described by chained calls: tabs of parameters and actions over one output. Refusals are logged.</summary>
public sealed partial class ApiTestEditor
{
    public sealed record ParamData(string Id, string? Param, string? Description);

    public sealed record ActionData(string Id, Action Action);

    public sealed class TabData
    {
        readonly List<ParamData> _params = [];
        readonly List<ActionData> _actions = [];

        /// <summary>
        /// An unusable id leaves Id null. The object still exists, but KeyFault then refuses every
        /// parameter and action offered to it.
        /// </summary>
        public TabData(string? inId)
        {
            if (string.IsNullOrEmpty(inId))
                Refuse("Creation", "id is null.");
            else
                Id = inId;
        }

        public string? Id { get; }

        public IReadOnlyList<ParamData> GetParams() => _params;

        public IReadOnlyList<ActionData> GetActions() => _actions;

        public void Clear()
        {
            _params.Clear();
            _actions.Clear();
        }

        /// <summary>
        /// Keys are unique among parameters only, so an action may have the same one. Value and
        /// description may be null.
        /// </summary>
        public TabData AddParam(string? inKey, string? inValue, string? inDescription)
        {
            if ((KeyFault(inKey) ?? TakenFault(_params.Exists(param => param.Id == inKey))) is { } fault)
                Refuse("SetParam", fault);
            else
                _params.Add(new(inKey!, inValue, inDescription));
            return this;
        }

        public TabData AddAction(string? inKey, Action? inAction)
        {
            // The first fault found is the one reported, in the order tab id, key, action,
            // duplicate.
            var fault =
                KeyFault(inKey) ?? (inAction is null ? "action is null." : TakenFault(_actions.Exists(action => action.Id == inKey)));
            if (fault is not null)
                Refuse("SetAction", fault);
            else
                _actions.Add(new(inKey!, inAction!));
            return this;
        }

        static string? TakenFault(bool isTaken) => isTaken ? "key is already exist." : null;

        string? KeyFault(string? key) => Id is null ? "id is null." : string.IsNullOrEmpty(key) ? "key is null." : null;

        void Refuse(string operation, string reason) => PlatformLog.Error($"[TabData][{operation}][id: {Id}] {reason}");
    }

    static ApiTestEditor? _instance;

    readonly List<TabData> _tabDatas = [];
    TabData? _tempTabData;

    static ApiTestEditor Instance => _instance ??= new();

    public static ApiTestEditor Begin(string? inId) => Instance.DataBegin(inId);

    public static void Log(string inText) => Instance.SetLog(inText);

    /// <summary>
    /// Gives an empty text when no field with that id is on display, which includes parameters of a
    /// tab that is not open.
    /// </summary>
    public static string GetInputText(string inKey) => Instance._inputFields.GetValueOrDefault(inKey)?.Value ?? "";

    /// <summary>
    /// Needed after End, since a finished tab is only stored until the screen is rebuilt.
    /// </summary>
    public static void UpdateUI() => Instance.ResetUI();

    /// <summary>
    /// An open tab is checked first. A second Begin before End keeps that tab, and the calls that
    /// follow go on filling it. After a duplicate id no tab is open, so the following parameters
    /// and actions are logged and dropped.
    /// </summary>
    public ApiTestEditor DataBegin(string? inId)
    {
        if (_tempTabData is not null)
            PlatformLog.Error($"[TestEditor][TabDataBegin][id: {_tempTabData.Id}] tab data to write is already began.");
        else if (_tabDatas.Exists(tab => tab.Id == inId))
            PlatformLog.Error($"[TestEditor][TabDataBegin][id: {inId}] tab data already exists.");
        else
            _tempTabData = new(inId);
        return this;
    }

    public ApiTestEditor SetDataParam(string? inKey, string? inValue, string? inDescription)
    {
        OpenTab("SetParam")?.AddParam(inKey, inValue, inDescription);
        return this;
    }

    public ApiTestEditor SetDataAction(string? inKey, Action? inAction)
    {
        OpenTab("SetAction")?.AddAction(inKey, inAction);
        return this;
    }

    public ApiTestEditor End()
    {
        // Without an open tab this does nothing and logs nothing, so a chain whose Begin was
        // refused as a duplicate ends quietly.
        if (_tempTabData is not null)
            _tabDatas.Add(_tempTabData);
        _tempTabData = null;
        return this;
    }

    /// <summary>
    /// Returns null after logging, and the callers' null-conditional calls then skip the entry.
    /// </summary>
    TabData? OpenTab(string operation)
    {
        if (_tempTabData is null)
            PlatformLog.Error($"[TestEditor][{operation}] tab data is null. need to begin.");
        return _tempTabData;
    }
}
