/*
 * Drives DeviceBridge through its by-name entry point, CallStatic, and checks what comes back to
 * named scene nodes. Install connects a bridge to a HeldSheets, which collects the sheets so that
 * a test decides when and how each is answered, and to Receiver components that write every
 * callback into one list. Confirming a sheet delivers nothing at once; the answer arrives during
 * the next game.Frame(), so tests look at the list before and after a frame.
 */
using System.Globalization;
using Mahjong.Device;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Device;

public sealed class DeviceBridgeTests
{
    /// <summary>Takes every sheet and keeps it for the test to answer.</summary>
    private sealed class HeldSheets : ISheetPresenter
    {
        public List<SheetRequest> Shown { get; } = [];

        public void Show(SheetRequest request) => Shown.Add(request);
    }

    /// <summary>Stands for the session hub and the recharge frame: records what the device calls back.</summary>
    public sealed class Receiver : Component
    {
        /// <summary>
        /// Shared by every Receiver and by the CreditPayment callback, so entries stand in the
        /// order the calls were made. Tests clear it before a part whose whole output they compare.
        /// </summary>
        public static List<string> Heard { get; } = [];

        public void LoginWxCallback(string code) => Heard.Add("wx:" + code);

        public void LoginWxCallbackError(string code) => Heard.Add("wxerr:" + code);

        public void ThirdLoginCallback(string code) => Heard.Add("third:" + code);

        public void PlayAdCallback(string key) => Heard.Add("ad:" + key);

        /// <summary>
        /// The payment test passes this name to Pay_Input as a string, together with the node name
        /// UiFrmPay, so the spelling and the lower-case first letter must match.
        /// </summary>
        public void payResult(string text) => Heard.Add("payResult:" + text);

        /// <summary>
        /// Only the file name is kept, since the full path depends on the scenario's data
        /// directory.
        /// </summary>
        public void androidCallBack(string path) => Heard.Add("picked:" + Path.GetFileName(path));
    }

    private static (DeviceBridge Bridge, HeldSheets Sheets) Install(GameDriver game, bool server)
    {
        var sheets = new HeldSheets();
        // The credit callback writes a gift pack as pack:CoinKind:Amount:Uid and any other payment
        // as credit:Order:Amount:Uid. The invariant culture keeps the expected strings the same on
        // every machine.
        var device = new DeviceBridge(new DeviceOptions
        {
            DataDir = game.DataDir,
            LocalServerRunning = () => server,
            Sheets = sheets,
            CreditPayment = p => Receiver.Heard.Add(string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}",
                p.GiftPack ? "pack" : "credit", p.GiftPack ? p.CoinKind.ToString(CultureInfo.InvariantCulture) : p.Order, p.Amount, p.Uid)),
        });
        device.Install();
        Scenes.KeepAlive(new Node("MessageLogic"));
        Scenes.AllRoots().First(n => n.Name == "MessageLogic").AddComponent<Receiver>();
        Scenes.KeepAlive(new Node("UiFrmPay"));
        Scenes.AllRoots().First(n => n.Name == "UiFrmPay").AddComponent<Receiver>();
        return (device, sheets);
    }

    [Fact]
    public void Both_classes_answer_by_name_and_a_missing_method_throws() => Game.Run(static game =>
    {
        var (device, _) = Install(game, server: true);
        var game_class = (string)device.CallStatic(DeviceBridge.UtilsClass, "GetGameString")!;
        Assert.True(device.HasClass(game_class));
        // NumberStyles.None admits digits only, with no sign or spaces, and ushort limits the
        // channel id to 65535.
        Assert.True(ushort.TryParse((string)device.CallStatic(game_class, "getString", "CHANNEL_ID")!, NumberStyles.None, CultureInfo.InvariantCulture, out _));
        Assert.Equal("", device.CallStatic(game_class, "GetUserid"));
        Assert.Equal(1, device.CallStatic(game_class, "getInt", "CHANNEL_LOGIN_SEL_ENABLE"));
        Assert.Throws<MissingMethodException>(() => device.CallStatic(game_class, "noSuchMethod"));
        // The game class has getString, but the utilities class does not answer to it: methods are
        // looked up per class. An unknown class fails differently from an unknown method.
        Assert.Throws<MissingMethodException>(() => device.CallStatic(DeviceBridge.UtilsClass, "getString", "CHANNEL_ID"));
        Assert.Throws<TypeLoadException>(() => device.CallStatic("com.other.Class", "GetGameString"));
    });

    /// <summary>
    /// 65535 is the largest 16-bit channel id. At 65536 the whole file is dropped, so its
    /// well-formed login entry of 103 is lost too and the lookup gives 0, just as for text that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"CHANNEL_THIRD_SP_LOGIN\":103},\"strings\":{\"CHANNEL_ID\":\"65535\"}}", 103)]
    [InlineData("{\"ints\":{\"CHANNEL_THIRD_SP_LOGIN\":103},\"strings\":{\"CHANNEL_ID\":\"65536\"}}", 0)]
    [InlineData("not json", 0)]
    public void A_channel_file_in_the_data_directory_replaces_the_shipped_one(string file, int spLogin)
    {
        var dir = Directory.CreateTempSubdirectory("mj-device-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, ChannelSettings.OverrideFile), file);
            Assert.Equal(spLogin, ChannelSettings.Load(dir).Ints.GetValueOrDefault("CHANNEL_THIRD_SP_LOGIN"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Chat_app_login_answers_between_frames_and_as_cancelled_without_the_server() => Game.Run(static game =>
    {
        Receiver.Heard.Clear();
        var (device, sheets) = Install(game, server: true);
        device.CallStatic(device.Channel.GameClass, "loginWx");
        var sheet = Assert.Single(sheets.Shown);
        Assert.Equal(SheetKind.ChatLogin, sheet.Kind);
        sheet.Confirmed();
        Assert.Empty(Receiver.Heard);
        game.Frame();
        Assert.Equal(["wx:wx." + device.DeviceId], Receiver.Heard);
        Assert.Matches("^[0-9a-f]{32}$", device.DeviceId);

        var (offline, offlineSheets) = Install(game, server: false);
        // Cleared after the second Install because the list still holds the successful login from
        // above; what follows must come from the offline bridge alone.
        Receiver.Heard.Clear();
        offline.CallStatic(offline.Channel.GameClass, "loginWx");
        offline.CallStatic(offline.Channel.GameClass, "thirdLogin", false);
        game.Frame();
        Assert.Empty(offlineSheets.Shown);
        Assert.Equal(["wxerr:-2", "third:"], Receiver.Heard);
    });

    [Fact]
    public void A_confirmed_payment_tells_its_receiver_before_the_server_credits() => Game.Run(static game =>
    {
        Receiver.Heard.Clear();
        var (device, sheets) = Install(game, server: true);
        var cls = device.Channel.GameClass;
        // Pay_Input does two things: it shows a gift pack sheet of its own, and it sets the
        // receiver and the player for the pay calls after it. That is how uid 100001 reaches the
        // credit for ORD1, although pay is never given it.
        device.CallStatic(cls, "Pay_Input", "UiFrmPay", "payResult", 100001, 1, 7, 6, 1, 101);
        // The order number is the part of the text before the first separator, here ORD1.
        device.CallStatic(cls, "pay", 6, 1, 0, "ORD1|||6元礼包|||desc|||x");
        device.CallStatic(cls, "pay", 12, 1, 0, "ORD2|||12元礼包|||desc|||x");
        Assert.Equal([SheetKind.Payment, SheetKind.Payment, SheetKind.Payment], sheets.Shown.Select(s => s.Kind));
        // The sheets are answered in a different order from the one they were shown in. The
        // cancelled ORD2 leaves neither a result nor a credit, so the exact list below proves that
        // each answer stays with its own payment.
        sheets.Shown[2].Cancelled();
        sheets.Shown[1].Confirmed();
        Assert.Empty(Receiver.Heard);
        game.Frame();
        Assert.Equal(["payResult:1", "credit:ORD1:6:100001"], Receiver.Heard);

        Receiver.Heard.Clear();
        // The gift pack sheet has waited through a frame and two other answers and still works. It
        // is credited by coin kind, 101, where an ordinary payment has its order number.
        sheets.Shown[0].Confirmed();
        game.Frame();
        Assert.Equal(["payResult:1", "pack:101:6:100001"], Receiver.Heard);

        device.CallStatic(cls, "playAd", "free_coin");
        sheets.Shown[3].Confirmed();
        game.Frame();
        // Only the last entry is compared, because the list was not cleared after the gift pack.
        Assert.Equal("ad:free_coin", Receiver.Heard[^1]);

        var (offline, offlineSheets) = Install(game, server: false);
        offline.CallStatic(offline.Channel.GameClass, "Pay_Input", "UiFrmPay", "payResult", 100001, 1, 7, 6, 1, 101);
        Assert.Empty(offlineSheets.Shown);
    });

    [Fact]
    public void A_dropped_picture_is_handed_over_as_the_picked_head() => Game.Run(static game =>
    {
        Receiver.Heard.Clear();
        Install(game, server: true);
        Scenes.KeepAlive(new Node("UI Root"));
        // The picked picture goes to a node called UI Root, with a space, which Install does not
        // create.
        Scenes.AllRoots().First(n => n.Name == "UI Root").AddComponent<Receiver>();
        // One file has an upper-case picture extension, one is no picture by its name, and one
        // does not exist. The content written is a single byte, so the choice rests on name and
        // existence, not on decoding the picture.
        foreach (var name in new[] { "face.PNG", "notes.txt", "missing.jpg" })
        {
            var path = Path.Combine(game.DataDir, name);
            if (name != "missing.jpg") File.WriteAllBytes(path, [1]);
            Input.DropFile(path);
        }
        game.Frame();
        Assert.Equal(["picked:face.PNG"], Receiver.Heard);
    });
}
