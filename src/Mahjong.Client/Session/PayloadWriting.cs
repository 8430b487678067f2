/*
 * Passes each value to WriteDate and returns the same message, so one chained expression writes a
 * request's fields in call order.
 */
using Mahjong.Client.Net;

namespace Mahjong.Client.Session;

/// <summary>Chained payload writers for the lobby requests.</summary>
internal static class PayloadWriting
{
    public static MessageData Byte(this MessageData msg, byte value)
    {
        msg.WriteDate(value);
        return msg;
    }

    /// <summary>
    /// A byte argument is widened to int before WriteDate receives it.
    /// </summary>
    public static MessageData Int(this MessageData msg, int value)
    {
        msg.WriteDate(value);
        return msg;
    }

    public static MessageData Long(this MessageData msg, long value)
    {
        msg.WriteDate(value);
        return msg;
    }

    public static MessageData Text(this MessageData msg, string value, int width)
    {
        // Null becomes empty text, with the width unchanged.
        msg.WriteDate(value ?? string.Empty, width);
        return msg;
    }
}
