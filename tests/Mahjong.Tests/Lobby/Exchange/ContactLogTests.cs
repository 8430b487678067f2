/*
 * Checks which answers ApiWWW.Loggable gives back unchanged and which it replaces with a fixed
 * note.
 */
using System.Text.Json;
using Mahjong.Client.Platform;

namespace Mahjong.Tests.Lobby.Exchange;

public sealed class ContactLogTests
{
    /// <summary>
    /// A null in the last column means the text is logged as it is. A contact with only a phone
    /// number is withheld, while "contact":null carries no personal data and passes.
    /// </summary>
    [Theory]
    [InlineData("""{"status":0,"data":{"contact":{"uid":1,"tel":"13800000000","name":"王雪","address":"中央大街1号"}}}""", "(answer with a contact, not logged)")]
    [InlineData("""{"status":0,"data":{"list":[],"item_val":2,"contact":{"tel":"13800000000","name":"","address":""}}}""", "(answer with a contact, not logged)")]
    [InlineData("""{"status":0,"data":{"uname":"a","pwd":"secret"}}""", "(answer with a password, not logged)")]
    [InlineData("""{"status":0,"data":{"list":[],"item_val":2,"contact":null}}""", null)]
    [InlineData("""{"status":1,"msg":"兑换券不足"}""", null)]
    public void Signed_answers_with_a_contact_or_a_password_are_withheld_from_the_log(string text, string? logged)
    {
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(logged ?? text, ApiWWW.Loggable(doc.RootElement, text));
    }
}
