/*
 * Runs Lua scripts inside the game or a smaller bench and checks how they reach the C# classes,
 * wait, fail and get loaded. Each test first starts a Game or Bench, then uses Install to write
 * the script modules as a bundle, and only then touches GlobaLua.Instance, which loads them. Run
 * executes further chunks in that same environment, so globals set by one chunk are seen by the
 * next. Several scripts record their progress in the global table notes, which Notes reads back as
 * one string.
 */
using NLua;

namespace Corvane.Tests;

// One class, so that these never run side by side: the bridge library keeps process-wide tables without a lock.
public sealed class LuaTests
{
    /// <summary>
    /// Fails unless a script has created the global notes, since table.concat needs a table.
    /// </summary>
    private static string Notes => (string)Run("return table.concat(notes, '; ')")!;

    [Fact]
    public void A_script_drives_the_running_game()
    {
        using var game = Game.AtHome();
        // No script host may exist yet, as the modules installed next would come too late for it.
        Assert.Null(GlobaLua.Existing);
        Install(Fixture("App.lua"), Fixture("UIManager.lua"));
        var host = GlobaLua.Instance;

        game.Tap(nameof(OneBtnMessageDialog), "messageLabel");
        Assert.Equal("来自脚本\n的问候", game.Text(nameof(OneBtnMessageDialog), "messageLabel"));
        game.Screenshot("script-dialog");
        game.Tap(nameof(OneBtnMessageDialog), "button");

        // The list gathers what the script sends back through the lua2 event, and is also handed
        // to uiOpen as its callback.
        var answers = new List<object?>();
        GameEventManager.RegisterEvent(GameEventTypes.lua2, (_, args) => answers.AddRange(args));
        GameEventManager.RaiseEvent(GameEventTypes.lua1, "你好", 7);
        Run("GameEventManager.UnregisterEvent(GameEventTypes.lua1, greeter)");
        // The greeter is unregistered by now, so this event adds neither an answer nor a note.
        GameEventManager.RaiseEvent(GameEventTypes.lua1, "没人听", 8);

        host.uiOpen!("LoadingLayer", null, answers.Add);
        Assert.True(game.IsOpen(nameof(LoadingLayer)));
        host.OnUIDestroy("LoadingLayer");

        Assert.Equal(["你好，世界", "LoadingLayer"], answers);
        Assert.Equal("awake; start; timer 第1; tapped messageLabel; confirmed; heard 你好, 2 characters, and 7", Notes);
        Assert.Equal(true, Run("return frames > 20"));
        // The farewell is looked for only after the restart, which ends the running script.
        game.Restart();
        Assert.True(game.Log.Contains("再见"));
    }

    [Fact]
    public void Scripts_reach_the_classes_in_every_form_of_call()
    {
        using var game = Game.AtHome(sandbox => sandbox.Player.Gold = 4321);
        // Empty modules are enough, because the cases use only what the host itself offers to
        // scripts.
        Install(("App.lua", ""), ("UIManager.lua", ""));
        (string Script, string Result)[] cases =
        [
            ("return GameManager.Instance.accountManager.goldCoin", "4321"),
            ("return SceneManager.GAME_TO_HOME", "GameSceneToHomeScene"),
            ("SceneManager.roomData.type = '普通' return SceneManager.roomData.type", "普通"),
            ("return NoSuchClass", "nil"),
            ("AlertUtils.Instance:OpenFloatAlert('提示') return GUIManager.GetView('MessageDialog').Data.content", "提示"),
            ("GUIManager.Open('TransferLayer', 'LoadingLayer') return GUIManager.Exist('LoadingLayer')", "true"),
            ("return GUIManager.Open('TransferLayer', 'LoadingLayer', '请稍候').Data", "请稍候"),
            ("return GUIManager.Open('TransferLayer', 'LoadingLayer').Data", "nil"),
            ("GameEventManager.RegisterEvent(GameEventTypes.lua3, function(_, a) n = a.Length end)", "nil"),
            ("GameEventManager.RaiseEvent(GameEventTypes.lua3) return n", "0"),
            ("GameEventManager.RaiseEvent(GameEventTypes.lua3, 'a', 2, true) return n", "3"),
            ("GameEventManager.RaiseEvent(GameEventTypes.lua3, 'a') return n", "1"),
            ("GameEventManager.RaiseEvent(GameEventTypes.lua3, { 1, 2 }) return n", "2"),
            ("TimerManager.Instance:AddCountTimer('t', 1, print, 3) return TimerManager.Instance:getTimerCountLeft('t')", "3"),
            ("return TimerManager.Instance:RemoveTimer('t')", "true"),
            ("local o = SceneObject('甲') o.LocalPosition = Vector3(1, 2.5, 0) return o.LocalPosition.Y", "2.5"),
            ("return generic(SceneObject('乙'), 'AddComponent', Collider)().Owner.Name", "乙"),
            ("local bag = VxObject(1) bag:SetProperty('名', '鱼') return bag:GetProperty('名', '')", "鱼"),
            ("local room = EnterRoomData() room._roomPlayers:Add(roomPlayers()) return room._roomPlayers.Count", "1"),
            ("local map = LuaHelpFunc.DeserializeObject('{\"名\":\"值\",\"b\":null}') return map['名'] .. map.Count", "值1"),
            ("return AssetLoadManager.LoadAsset('ui/common.bundle', 'row', typeof(Texture)).Width", "120"),
            ("return coroutine.wrap(function() coroutine.yield(GUIManager.Exist('HomeLayer')) end)()", "true"),
            ("return coroutine.wrap(function() return GUIManager.GetView('HomeLayer').uiName end)()", "HomeLayer"),
            ("home = GUIManager.GetView('HomeLayer')", "nil"),
            ("home:SetVisible('wanfa', false) return home:Child('wanfa').Visible", "false"),
            ("local b = home:FindChildren('zhuti') b.Clicked:Set(function() b.Text = '点' end) b:FireClick() return b.Text", "点"),
            ("FightWorldState.Layer[50] = SceneObject('层') return FightWorldState.Layer[50].Name", "层"),
            ("local l = EventTriggerListener.Get(SceneObject('丙')) l.onClick = print return l.onClick ~= nil", "true"),
            ("return AndroidPhoto._instance.Owner.Name", "AndroidPhoto"),
            ("return SceneManager.MatchList().matchId", "0"),
            ("return (pcall(function() Json.MembersOf(5) end))", "false"),
        ];

        // The cases run in order in one environment, and some need an earlier one: the lua3
        // handler sets n for the raises after it, timer t is added and then removed, and home is
        // kept for the next line. Results are compared as text. The extra parentheses cut the call
        // to exactly one value, so a script that returns nothing gives nil; without them tostring
        // would raise an error for its missing argument.
        Assert.All(cases, c => Assert.Equal(c.Result, Run($"return tostring(((function() {c.Script} end)()))")));
    }

    [Fact]
    public void A_script_asks_the_server_and_waits_like_a_routine()
    {
        using var game = Game.AtHome();
        Install(("App.lua", "notes = {}"), ("UIManager.lua", ""));

        // Starts three waits at once. The one on nil ends after a frame and the request is
        // answered within half a second, but the one-second wait must still be open at the first
        // check and done at 1.1 s.
        Run("""
            GlobaLua.Instance:YieldAndCallback(Wait.Seconds(1), function() table.insert(notes, 'second') end)
            GlobaLua.Instance:YieldAndCallback(nil, function() table.insert(notes, 'frame') end)
            Api.Get(NetUrls.count, function(answer) table.insert(notes, answer.code) end)
            """);
        game.Play(0.5f);
        Assert.Equal("frame; 200", Notes);
        game.Play(0.6f);
        Assert.Equal("frame; 200; second", Notes);
    }

    /// <summary>
    /// The rows fail at different moments: while the module is compiled or run, in start or update,
    /// in a timer, in an event handler or inside a coroutine. Each must leave its fragment in the
    /// log.
    /// </summary>
    [Theory]
    [InlineData("error('坏了')", "坏了")]
    [InlineData("this is no Lua", "App.lua:1")]
    [InlineData("require 'Absent'", "module 'Absent' not found")]
    [InlineData("function update() local _ = (nil).x end", "App.lua:1")]
    [InlineData("function start() GUIManager.Exist() end", "Exist")]
    [InlineData("SceneObject('a'):GetComponent()", "generic")]
    [InlineData("TimerManager.Instance:AddOnceTimer('t', 0, function() error('late') end)", "late")]
    [InlineData("GameEventManager.RegisterEvent(GameEventTypes.lua1, function() error('deaf') end)", "deaf")]
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
    [InlineData("local _ = FightWorldState.Layer[99]", "bounds")]
    [InlineData("coroutine.wrap(function() LuaHelpFunc.DeserializeObject('{') end)()", "System.Text.Json")]
    [InlineData("LuaHelpFunc.ReportLuaError('自报')", "luaError=自报")]
    public void An_error_in_a_script_is_logged_and_the_game_goes_on(string app, string logged)
    {
        using var bench = new Bench();
        bench.Log.Expect(logged);
        // Needed before the host starts, because one row registers for an event as soon as its
        // module runs.
        GameEventManager.CreateInstance();
        Install(("App.lua", app), ("UIManager.lua", "function OnCreate(name) created = name end"));

        GlobaLua.CreateInstance();
        // Gives start, update and the timer of zero seconds their turn; the event after it reaches
        // the handler that fails.
        bench.Play(0.1f);
        GameEventManager.RaiseEvent(GameEventTypes.lua1);
        GlobaLua.Instance.OnCreate("Shop");

        Assert.True(bench.Log.Contains(logged));
        // UIManager was loaded beside the failing App and its function still ran, so the
        // environment outlived the error.
        Assert.Equal("Shop", Run("return created"));
    }

    [Fact]
    public void Modules_come_from_the_bundle_before_the_built_in_resources()
    {
        using var shipped = new TempFolder();
        // The built-in copy holds all three modules, and the installed bundle replaces only App.
        // Shop can therefore come only from here, and its leading byte order mark must not upset
        // the Lua parser.
        Zips.Of(("App.lua", "from = 'resources'"), ("UIManager.lua", ""), ("Shop.lua", "\uFEFFShop = { price = 3 }"))
            .SavedAs(shipped.Path, "resources.bundle");
        using var bench = new Bench(options => options with { StreamingAssetsPath = shipped.Path });
        bench.Log.Expect("not found");
        Install(("App.lua", "from = 'bundle'"));

        // The suffix L matters: a Lua integer arrives as a long, and a boxed int would not be
        // equal.
        Assert.Equal(3L, GlobaLua.Instance.Create<LuaTable>("Shop")!["price"]);
        // The whole string has to be taken as a module name. Were it pasted into a chunk, the
        // quote would end the name and the rest would overwrite from, which the last assertion
        // would notice.
        Assert.Null(GlobaLua.Instance.Create<LuaTable>("Shop' from = 'injected"));
        Assert.Equal("bundle", Run("return from"));
    }

    [Fact]
    public void Every_behaviour_runs_the_table_that_was_bound_last()
    {
        using var bench = new Bench();
        Install(("App.lua", "notes = {}"), ("UIManager.lua", ""));
        // Each hook notes the name of its own table, so the notes tell whose table ran, not which
        // object it ran for.
        Run("""
            for _, name in ipairs { 'a', 'b' } do
              local hooks = {}
              for _, hook in ipairs { 'awake', 'start', 'update', 'ondestroy' } do
                hooks[hook] = function() table.insert(notes, name .. '.' .. hook) end
              end
              LuaBehaviour.Add(SceneObject(name), hooks)
            end
            """);

        bench.Step();
        App.Scenes.Find("a")!.Destroy();
        bench.Play(1.5f);

        // Awake runs while each table is being bound and so notes its own name. After that both
        // objects use b's table: start is noted twice for b, and destroying a is noted as
        // b.ondestroy. Two updates in over 1.5 s show that update is not called on each frame.
        Assert.Equal("a.awake; b.awake; b.start; b.start; b.update; b.update; b.ondestroy", Notes);
    }

    /// <summary>
    /// Uses the host's own Instance, so a first call also starts the host with whatever is
    /// installed by then.
    /// </summary>
    private static object? Run(string chunk) => GlobaLua.Instance.luaEnv.Run(chunk);

    /// <summary>
    /// Reads from the test's output folder, so the fixtures have to be copied there by the build.
    /// </summary>
    private static (string, string) Fixture(string name) =>
        (name, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripting", "Fixtures", name)));

    /// <summary>
    /// The target folder comes from App, so a Game or Bench must be running before this is called.
    /// </summary>
    private static void Install(params (string Name, string Text)[] modules) =>
        Zips.Of(modules).SavedAs(App.PersistentDataPath, App.Platform, "config", "item.bundle");
}
