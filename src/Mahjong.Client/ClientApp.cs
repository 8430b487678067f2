using System.Text.Json;
using System.Xml.Serialization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Templates;

namespace Mahjong.Client;

/// <summary>
/// The client's start: wires the session's and the platform's hooks that cross into other parts of the client,
/// then opens the splash, which hands over to the hall scene "UIMain" (the UI root and its survivors).
/// </summary>
public static class ClientApp
{
    public const string SplashScene = "Splash", HallScene = Splash.NextScene;

    /// <summary>Starts the client on the given platform number.</summary>
    public static void Start(int platform)
    {
        GameConfig.PlatformId = platform;
        DeploymentSettings.LoadAndApply();
        Link();
        Scenes.Load(SplashScene);
    }

    /// <summary>
    /// Reads ahead, on any thread, what the start shows between the splash and the login choice: the hall scene, the
    /// background, the wait box and the login choice with their art, the readers of the configuration records that
    /// the session hub loads on its first frame, and the reader of the version check's answer. Building and reading
    /// them later then finds them ready.
    /// </summary>
    public static void ReadAhead()
    {
        foreach (var template in StartTemplates) Templates.ReadAhead(template);
        foreach (var record in StartRecords)
        {
            try
            {
                _ = new XmlSerializer(record);
            }
            catch (InvalidOperationException e)
            {
                Log.Info($"ClientApp.ReadAhead: {record.Name}: {e.Message}");
            }
        }
        _ = JsonSerializer.Deserialize<GameVerCheckRet>("""{"data":{"update":0,"url":"","desc":""}}""");
    }

    private static readonly string[] StartTemplates =
    [
        "Scenes/" + HallScene, Frame<UIFrmBG>(), Frame<UIFrmTips>(), "UIPrefabs/backCollider", Frame<UIFrmLoginSel>(),
    ];

    private static readonly Type[] StartRecords =
    [
        typeof(GameConfigXML), typeof(HallURL), typeof(ConstChinese), typeof(MatchRuleXml), typeof(phraseTips),
        typeof(GameTipXml), typeof(CNString),
    ];

    private static string Frame<T>() where T : UIFrmBase => "UIPrefabs/" + typeof(T).Name;

    /// <summary>The hooks that do not need a screen; the UI root sets its own when it is created.</summary>
    public static void Link()
    {
        Lobby.Prizes.LobbyHookup.Install();
        SessionHooks.Register = static (name, pwd, done) =>
        {
            if (MessageLogic.instance is { } hub)
            {
                Regest.Reg(hub, name, pwd, (kind, result, userid, password, sp, desc) => done((int)kind, result, userid, password, sp, desc));
            }
            else
            {
                done((int)Reg_Type.REG_EMAIL, Regest.ClientFailure, string.Empty, string.Empty, 0, string.Empty);
            }
        };
        SessionHooks.OpenUrl = GameSDK.OpenNewURL;
        // The table may not exist yet (or any more): the reason is then simply not kept.
        SessionHooks.SetEnterRoomRet = static ret =>
        {
            if (Table.GameRun.Self is { } run) run.EnterRoomRet = ret;
        };
        SessionHooks.NativeCallback = static (method, arg) =>
        {
            if (!Plugins.NativeEntry(method, arg)) Log.Info("ClientApp.NativeCallback: nobody handles " + method);
        };
        Plugins.Hooks.LoginServer = static (name, pwd) => MessageLogic.Login_server(name, pwd);
        Plugins.Hooks.RoutineHost = static () => MessageLogic.instance;
        Table.Screen.ScreenWiring.Connect();
        Lobby.Pay.PayHookup.Install();
        Lobby.Activity.RewardHookup.Install();
    }
}
