/*
 * Runs the table chat in both directions. ShowChatPanel builds the phrase rows the first time the
 * panel opens; a click on a row puts the player's nick in front of the phrase and passes it to
 * SendChatMsg, which limits the rate and sends it. Sending draws no bubble: bubbles and voices
 * come from MessageLogic.event_Chat, whose handler leads to AddChat. There the nick is cut off
 * again and the bare phrase is looked up in the configured list to find its clip, so sent and
 * configured wording must match exactly.
 */
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The table chat: the phrase panel, the bubbles at the seats and the phrases' voices.</summary>
public class UIFrmGameChat : Component
{
    /// <summary>Desk chat, phrase kind and the seconds between two sent messages.</summary>
    public const int DeskChat = 3, PhraseKind = 3, TextKind = 1, MinSeconds = 10;

    public const string TooFast = "您的发言太快，请稍后再发！";
    /// <summary>
    /// NickEnd has to contain MarkupEnd, because Spoken finds the phrase again by cutting at the
    /// first MarkupEnd.
    /// </summary>
    private const string NickColour = "[5aaec9]", NickEnd = ":[-]", MarkupEnd = "[-]";
    private const float RowStep = 36, FirstRowY = 62, RowX = -190;

    public Node? PanelDuanYu;
    public Label? UILabelDuanYu;
    public Node? ObjCenter;
    public uichatboxItem?[] chatBoxArr = new uichatboxItem?[4];
    /// <summary>
    /// Keeps the rows from being built twice; InitDuanYu itself adds a full set of rows on each
    /// call.
    /// </summary>
    public bool IsInit;
    /// <summary>
    /// Server time of the last message sent. It is static, so the waiting time outlasts this
    /// component.
    /// </summary>
    public static int LastSendChatTime;

    public static UIFrmGameChat? Self { get; private set; }

    /// <summary>
    /// The newest instance takes over Self, and the subscription made here must be undone in
    /// OnDestroy, or the event would go on calling a destroyed component.
    /// </summary>
    protected override void OnCreate()
    {
        Self = this;
        MessageLogic.event_Chat += MessageLogic_event_Chat;
        ObjCenter?.SetActive(false);
        UILabelDuanYu?.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        MessageLogic.event_Chat -= MessageLogic_event_Chat;
        // An older instance destroyed late must not clear the Self of its successor.
        if (Self == this) Self = null;
    }

    public void ShowChatPanel()
    {
        ObjCenter?.SetActive(true);
        if (IsInit) return;
        InitDuanYu();
        IsInit = true;
    }

    public void HiddenChatPanel() => ObjCenter?.SetActive(false);

    public void CloseMe() => ObjCenter?.SetActive(false);

    public void InitDuanYu()
    {
        var phrases = ConstString.DuanYuList?.duanyu;
        if (phrases is null || PanelDuanYu is null) return;
        for (int i = 0; i < phrases.Count; i++)
        {
            var row = Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/UIFrmGameChatRow", PanelDuanYu);
            row.Name = "phrase" + i;
            if (row.GetComponentInChildren<Label>() is { } l) l.Text = phrases[i].duanyu;
            var ev = row.GetComponent<UIEvents>() ?? row.AddComponent<UIEvents>();
            var node = row;
            ev.Click += () => DuanYuLabel_OnClick(node);
            row.SetActive(true);
            row.LocalScale = Vector3.One;
            // Rows run downwards from FirstRowY: y is 62, 26, -10 for the first three.
            row.LocalPosition = new Vector3(RowX, FirstRowY - RowStep * i, 0);
        }
    }

    /// <summary>
    /// Sends the text the row shows, so the label is the source of the phrase. The panel closes
    /// even when the message is refused.
    /// </summary>
    public void DuanYuLabel_OnClick(Node labelObject)
    {
        if (labelObject.GetComponentInChildren<Label>() is not { Text.Length: > 0 } l) return;
        SendChatMsg(NickColour + (Desk.Players[0]?.Nick ?? "") + NickEnd + l.Text, PhraseKind, 0);
        HiddenChatPanel();
    }

    /// <summary>Sends a desk chat text; refused with a notice within ten seconds of the last one.</summary>
    public static void SendChatMsg(string text, byte type2, int range)
    {
        if (string.IsNullOrEmpty(text)) return;
        // With the last message at 100, a try at 109 is refused and one at 110 passes.
        if (MessageLogic.Time_Server < LastSendChatTime + MinSeconds)
        {
            ScreenHall.ShowTips(TooFast, 2);
            return;
        }

        // Checked before the time is stamped, so a message dropped here does not start a new wait.
        if (MessageLogic.m_LoginState != MessageLogic.LoginInGame) return;
        // Ranges 1 and 2 go out with form id 3, the others with 0; AddChat draws bubbles only for
        // id 0.
        int frmId = range is 1 or 2 ? 3 : 0;
        MessageLogic.SendMsg_3_10(DeskChat, type2, (byte)range, frmId, text);
        LastSendChatTime = MessageLogic.Time_Server;
    }

    public void MessageLogic_event_Chat(int type, int type2, int seat, int frmId, string text) =>
        AddChat(type, type2, seat, frmId, text);

    /// <summary>What a bubble shows of a chat text: the part after the first end of colour markup.</summary>
    public static string Spoken(string text)
    {
        // "[5aaec9]Nick:[-]Hello" gives "Hello"; a text without the markup end is returned whole.
        int at = text.IndexOf(MarkupEnd, StringComparison.Ordinal);
        return at < 0 ? text : text[(at + MarkupEnd.Length)..];
    }

    public void AddChat(int type, int type2, int seat, int frmId, string text)
    {
        if (type != DeskChat || type2 is not (TextKind or PhraseKind)) return;
        // The seat indexes chatBoxArr here and Desk.Players in PlayChatSound, so it must be 0 to
        // 3.
        if (seat is < 0 or > 3) return;
        string s = Spoken(text);
        if (frmId == 0) chatBoxArr[seat]?.ShowTxt(s);
        // The index counts from 0 and phrase numbers from 1. A typed text stays silent even if it
        // equals a phrase, as only PhraseKind is looked up.
        if (type2 == PhraseKind && GetDuanYuIndex(s) is >= 0 and var i) PlayChatSound(i + 1, seat);
    }

    /// <summary>
    /// Gives -1 both when no phrase matches and when the list is not loaded.
    /// </summary>
    public static int GetDuanYuIndex(string text) =>
        ConstString.DuanYuList?.duanyu.FindIndex(p => string.Equals(p.duanyu, text, StringComparison.Ordinal)) ?? -1;

    /// <summary>The voice clip of a phrase number in a seat's voice: "1" for a male voice, "5" for a female one.</summary>
    public static string? ChatSoundName(int number, int sex)
    {
        var phrases = ConstString.DuanYuList?.duanyu;
        if (phrases is null || number < 1 || number > phrases.Count) return null;
        return "2_" + (sex < 2 ? "1" : "5") + "_" + phrases[number - 1].duanyuSound;
    }

    public void PlayChatSound(int number, int seat)
    {
        // An empty seat counts as sex 1 and so gets the male voice.
        if (ChatSoundName(number, Desk.Players[seat]?.m_sex ?? 1) is { } name) SoundHelper.Self?.PlaySound(name);
    }

    /// <summary>
    /// Tells the player about a mute; a muted value of 0 shows nothing.
    /// </summary>
    public static void NoChat(int muted, Player? by)
    {
        if (muted == 0) return;
        string format = ConstString.Constring?.strJinYan ?? "{0}";
        string text;
        // The format comes from configuration, so a malformed one is shown as it stands instead of
        // throwing.
        try { text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, by?.Nick ?? ""); }
        catch (FormatException) { text = format; }
        ScreenHall.ShowNotice(text, by is null ? 1 : 3);
    }
}
