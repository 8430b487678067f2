/*
 * Collects phone, name and address, filled in from the manager's contact, and passes the trimmed
 * values to the manager to save.
 */
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Exchange;

/// <summary>The postal form of type-3 prizes: phone, name and address.</summary>
public class UITicketExchangeContactAddress : ContactForm
{
    public const int TYPE = 3;

    public TextInput? TxtName, TxtAddress;

    protected override void OnCreate()
    {
        TxtTel ??= Input(Node, "txtTel");
        TxtName ??= Input(Node, "txtName");
        TxtAddress ??= Input(Node, "txtAddress");
    }

    protected override IEnumerable<(TextInput? Input, string Empty, string Saved)> Fields()
    {
        // The order of the yields decides which notice Missing returns first. Without a saved
        // contact the inputs start empty.
        var c = TicketExchangeManager.Self.Contact;
        yield return (TxtTel, NoTel, c?.tel ?? "");
        yield return (TxtName, NoName, c?.name ?? "");
        yield return (TxtAddress, NoAddress, c?.address ?? "");
    }

    protected override void Save() =>
        TicketExchangeManager.Self.contact(TYPE, Trimmed(TxtTel), Trimmed(TxtName), Trimmed(TxtAddress));
}
