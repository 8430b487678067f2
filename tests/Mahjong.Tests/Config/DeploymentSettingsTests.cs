/*
 * Checks that the client's and the local server's separate parsers agree on one shipped settings
 * file. The two ends must hold identical wire values to understand each other, so each value is
 * compared across both results. Text that cannot be read as settings must give null from both.
 */
using Mahjong.Client.Config;
using Mahjong.LocalServer.Wire;

namespace Mahjong.Tests.Config;

public class DeploymentSettingsTests
{
    private static string Shipped()
    {
        var assets = Mahjong.Engine.Services.Resources.FindAssets(AppContext.BaseDirectory)!;
        return File.ReadAllText(Path.Combine(assets, "settings", "deployment.json"));
    }

    [Fact]
    public void Client_and_local_server_read_the_same_wire_values_from_the_shipped_file()
    {
        var text = Shipped();
        var client = DeploymentSettings.Parse(text)!;
        var server = WireSettingsFile.Parse(text)!;
        Assert.Equal(32, client.MessageKey.Length);
        Assert.Equal(client.MessageKey, server.MessageKey);
        Assert.Equal(client.CheckConstant, server.CheckConstant);
        Assert.Equal(client.TokenOrder, server.TokenTransform.Order);
        // The client's mask elements are cast to bytes, because the two sides hold them in
        // different types.
        Assert.Equal(client.TokenMask.Select(b => (byte)b), server.TokenTransform.Mask);
        Assert.Equal(4002, client.LoginPort);
        // A server built from the default settings must use the same key as one that reads the
        // file.
        Assert.Equal(WireSettings.LocalDefault.MessageKey, server.MessageKey);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"tokenOrder\":[1,2]}")]
    public void Unreadable_settings_read_as_absent(string text)
    {
        // The last case is valid JSON that lacks the other settings, so parsing as JSON alone is
        // not enough.
        Assert.Null(DeploymentSettings.Parse(text));
        Assert.Null(WireSettingsFile.Parse(text));
    }
}
