#pragma warning disable CS8981 // the type keeps its protocol name

namespace Mahjong.Client.Net;

/// <summary>
/// Byte ring between the receive chain and the main thread ("circular queue"). One producer writes
/// <see cref="rear"/>, one consumer writes <see cref="front"/>; each publishes its index only after the bytes it
/// covers, so neither side needs a lock. One slot always stays free to tell full from empty.
/// </summary>
public sealed class cirularqueue
{
    private int frontIndex;
    private int rearIndex;

    /// <summary>Creates a ring holding at most <paramref name="maxSize"/> - 1 bytes.</summary>
    public cirularqueue(int maxSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, 2);
        Data = new byte[maxSize];
        MaxSize = maxSize;
    }

    /// <summary>The ring's storage.</summary>
    public byte[] Data { get; }

    /// <summary>Length of <see cref="Data"/>.</summary>
    public int MaxSize { get; }

    /// <summary>Index of the oldest unread byte.</summary>
    public int front => Volatile.Read(ref frontIndex);

    /// <summary>Index where the next byte goes.</summary>
    public int rear => Volatile.Read(ref rearIndex);

    /// <summary>True when no further byte fits.</summary>
    public bool IsFull => front == (rear + 1) % MaxSize;

    /// <summary>True when no byte is held.</summary>
    public bool IsEmpty => front == rear;

    /// <summary>Bytes that still fit ("free data number").</summary>
    public int GetFreeDateNum() => MaxSize - 1 - GetUseDateNum();

    /// <summary>Bytes held ("used data number").</summary>
    public int GetUseDateNum() => ((rear - front) % MaxSize + MaxSize) % MaxSize;

    /// <summary>Stores one byte; false when the ring is full.</summary>
    public bool Enque(byte x)
    {
        int r = Volatile.Read(ref rearIndex);
        int next = (r + 1) % MaxSize;
        if (next == Volatile.Read(ref frontIndex))
        {
            return false;
        }

        Data[r] = x;
        Volatile.Write(ref rearIndex, next);
        return true;
    }

    /// <summary>Stores up to <paramref name="size"/> bytes from <paramref name="offset"/>; returns how many fitted.</summary>
    public int Add2Queue(byte[] rdate, int offset, int size)
    {
        int r = Volatile.Read(ref rearIndex);
        int free = MaxSize - 1 - (((r - Volatile.Read(ref frontIndex)) % MaxSize + MaxSize) % MaxSize);
        int count = Math.Min(size, free);
        int first = Math.Min(count, MaxSize - r);
        Array.Copy(rdate, offset, Data, r, first);
        Array.Copy(rdate, offset + first, Data, 0, count - first);
        Volatile.Write(ref rearIndex, (r + count) % MaxSize);
        return count;
    }

    /// <summary>Moves the oldest <paramref name="leng"/> bytes into <paramref name="rdate"/> when that many are held.</summary>
    public bool GetQueueDate(byte[] rdate, int leng)
    {
        if (!PreGetQueueDate(rdate, leng))
        {
            return false;
        }

        Volatile.Write(ref frontIndex, (Volatile.Read(ref frontIndex) + leng) % MaxSize);
        return true;
    }

    /// <summary>Copies the oldest <paramref name="leng"/> bytes without consuming them.</summary>
    public bool PreGetQueueDate(byte[] rdate, int leng)
    {
        if (leng < 0 || rdate.Length < leng || GetUseDateNum() < leng)
        {
            return false;
        }

        int f = Volatile.Read(ref frontIndex);
        int first = Math.Min(leng, MaxSize - f);
        Array.Copy(Data, f, rdate, 0, first);
        Array.Copy(Data, 0, rdate, first, leng - first);
        return true;
    }

    /// <summary>Takes one byte out ("get queue"); 0 when empty.</summary>
    public byte Getque()
    {
        if (IsEmpty)
        {
            return 0;
        }

        int f = Volatile.Read(ref frontIndex);
        byte b = Data[f];
        Volatile.Write(ref frontIndex, (f + 1) % MaxSize);
        return b;
    }

    /// <summary>The byte at <paramref name="index"/> modulo the ring's size, without consuming it.</summary>
    public byte PreGetque(int index) => Data[((index % MaxSize) + MaxSize) % MaxSize];
}
