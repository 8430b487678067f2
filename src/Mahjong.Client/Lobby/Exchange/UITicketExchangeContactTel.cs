/*
 * Asks for the phone number alone; filling, checking and submitting come from ContactForm.
 */
namespace Mahjong.Client.Lobby.Exchange;

/// <summary>The phone form of type-2 prizes.</summary>
public class UITicketExchangeContactTel : ContactForm
{
    public const int TYPE = 2;

    protected override void OnCreate() => TxtTel ??= Input(Node, "txtTel");

    protected override IEnumerable<(Engine.UI.TextInput? Input, string Empty, string Saved)> Fields()
    {
        yield return (TxtTel, NoTel, TicketExchangeManager.Self.Contact?.tel ?? "");
    }

    /// <summary>
    /// Name and address go out empty, as this form has no inputs for them.
    /// </summary>
    protected override void Save() => TicketExchangeManager.Self.contact(TYPE, Trimmed(TxtTel), "", "");
}
