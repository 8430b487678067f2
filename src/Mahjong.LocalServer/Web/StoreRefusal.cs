using System.Text.Json;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

/// <summary>
/// Answers a request whose change the store could not save: nothing was applied, and the answer says why in the
/// fields that every kind of service answer uses for a refusal, so that no screen waits and none reports success.
/// </summary>
internal static class StoreRefusal
{
    public static async Task Guard(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (StoreWriteException) when (!context.Response.HasStarted)
        {
            string arr0 = "", arr1 = "", arr7 = "", arr8 = "";
            if (context.Request.HasFormContentType)
            {
                IFormCollection form = await context.Request.ReadFormAsync().ConfigureAwait(false);
                (arr0, arr1, arr7, arr8) = (form["arr0"].ToString(), form["arr1"].ToString(), form["arr7"].ToString(), form["arr8"].ToString());
            }

            string text = StoreWriteException.PlayerText;
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status200OK;
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(JsonSerializer.Serialize(new
            {
                status = 1,
                ret = "1",
                result = "1",
                msg = text,
                desc = text,
                str = text,
                uname = "",
                sp = 0,
                arr0,
                arr1,
                arr7,
                arr8,
            }, Json)).ConfigureAwait(false);
        }
    }

    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
