using Mahjong.Client.Lobby.Ads;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>What the two contact forms share: the inputs, the blocker, the prize to exchange after saving.</summary>
public abstract class ContactForm : Component
{
    public const string NoTel = "手机号不能为空！", NoName = "姓名不能为空！", NoAddress = "地址不能为空！";

    public TextInput? TxtTel;
    public Node? backCollider;
    public int Id;

    protected static TextInput? Input(Node root, string path) => NodePath.Find(root, path)?.GetComponentInChildren<TextInput>();

    protected IEnumerable<TextInput> Inputs() => Fields().Select(f => f.Input).OfType<TextInput>();

    /// <summary>The inputs in check order with their notice and the saved value that fills them.</summary>
    protected abstract IEnumerable<(TextInput? Input, string Empty, string Saved)> Fields();

    public void Show(int id)
    {
        Id = id;
        backCollider ??= Blocker.Behind(ResHelper.Self?.AddBackCollider(Node));
        Node.SetActive(true);
        foreach (var (input, _, saved) in Fields())
        {
            if (input is null) continue;
            input.Value = saved.Length > 0 ? saved : "";
        }
    }

    /// <summary>The first empty field's notice, or null when every field is filled.</summary>
    public string? Missing()
    {
        foreach (var (input, empty, _) in Fields())
            if ((input?.Value ?? "").Trim().Length == 0) return empty;
        return null;
    }

    public void btnSubmit()
    {
        if (Missing() is { } notice)
        {
            RewardBoxes.Notice(notice, 1);
            return;
        }

        Save();
    }

    protected abstract void Save();

    protected static string Trimmed(TextInput? input) => (input?.Value ?? "").Trim();

    public void btnClose()
    {
        UIManage.Self?.GetFrm<UIFrmTicketExchange>()?.Forget(this);
        Node.Destroy();
    }
}
