using System.Net.Sockets;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Net;

// Sending, the receive chain and extraction of one connection.
public sealed partial class clientSocket
{
    /// <summary>Largest send sequence number before it wraps to 0.</summary>
    public const ushort MaxSendOrder = 29999;

    private readonly CancellationTokenSource receiveStop = new();
    private readonly SemaphoreSlim ringSpace = new(0);
    private readonly byte[] headBytes = new byte[MessageData.MessageHeadSize];
    private int readerWaiting;

    /// <summary>
    /// Frames and writes one message in a single synchronous write. Returns 0 when written and -1 when it was refused
    /// (oversize, not connected) or the write failed; a failed write closes the connection.
    /// </summary>
    public int SendMessage(MessageData msg)
    {
        if (msg.MessageSize > MessageData.MaxPayloadSize)
        {
            Error(" the messageSize is to big  [1024]");
            return -1;
        }

        msg.MessageOrder = MsgSendOrder;
        MsgSendOrder = MsgSendOrder >= MaxSendOrder ? (ushort)0 : (ushort)(MsgSendOrder + 1);
        MessageData.EncryptMsg(msg);

        NetworkStream? stream = NetStream;
        if (!Connected || stream is null)
        {
            return -1;
        }

        byte[] frame = msg.ToFrame();
        try
        {
            if (StateObj is { } state)
            {
                Interlocked.Add(ref state.totalBytesWrite, frame.Length);
            }

            Interlocked.Add(ref bytesSent, frame.Length);

            stream.Write(frame);
            NetActivity.Touch();
            return 0;
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            Error(e.Message);
            DisConnect();
            return -1;
        }
    }

    /// <summary>
    /// Takes one whole message out of the ring, or none while it is still arriving. A header that fails validation
    /// leaves no way to find the next frame, so the connection is closed and the loss is reported as unexpected.
    /// </summary>
    public MessageData? pre_Decode()
    {
        if (!MessageBuff.PreGetQueueDate(headBytes, MessageData.MessageHeadSize))
        {
            return null;
        }

        var msg = new MessageData();
        if (!msg.byte2MessageHead(headBytes))
        {
            Error("bad message head");
            DisConnect();
            return null;
        }

        if (MessageBuff.GetUseDateNum() < MessageData.MessageHeadSize + msg.MessageSize)
        {
            return null;
        }

        var payload = new byte[msg.MessageSize];
        MessageBuff.GetQueueDate(headBytes, MessageData.MessageHeadSize);
        MessageBuff.GetQueueDate(payload, payload.Length);
        if (Interlocked.Exchange(ref readerWaiting, 0) == 1)
        {
            ringSpace.Release();
        }

        msg.MessageValue = payload;
        msg.ReadIndex = 0;
        return msg;
    }

    private void StartReceive()
    {
        var state = new StateObject(this);
        StateObj = state;
        NetworkStream? stream = NetStream;
        if (stream is null || !stream.CanRead)
        {
            Error("stream.CanRead is false ");
            return;
        }

        Opened();
        _ = ReceiveLoop(stream, state);
    }

    private async Task ReceiveLoop(NetworkStream stream, StateObject state)
    {
        CancellationToken stop = receiveStop.Token;
        try
        {
            while (true)
            {
                int read = await stream.ReadAsync(state.buffer.AsMemory(), stop).ConfigureAwait(false);
                if (!connected)
                {
                    return;
                }

                if (read <= 0)
                {
                    Error("connect is disconnect read=" + read);
                    DisConnect();
                    return;
                }

                Interlocked.Add(ref state.totalBytesRead, read);
                NetActivity.Touch();
                DateArrivaCount++;
                await Enqueue(state.buffer, read, stop).ConfigureAwait(false);
                Interlocked.Add(ref bytesStored, read);
                NetActivity.Touch();
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        catch (IOException e)
        {
            if (e.InnerException is SocketException se)
            {
                Error($"{se.Message}  SocketErrorCode={se.SocketErrorCode}   NativeErrorCode{se.NativeErrorCode}  ErrorCode{se.ErrorCode}");
            }
            else
            {
                Error(e.Message);
            }

            // A connection that can no longer be read is dead; closing it lets the session report the loss.
            DisConnect();
        }
    }

    // A full ring pauses reading instead of dropping bytes in mid-stream: the main thread frees room as it extracts
    // messages and wakes the reader.
    private async Task Enqueue(byte[] buffer, int count, CancellationToken stop)
    {
        int stored = 0;
        while (true)
        {
            stored += MessageBuff.Add2Queue(buffer, stored, count - stored);
            if (stored == count)
            {
                return;
            }

            Interlocked.Exchange(ref readerWaiting, 1);
            if (MessageBuff.GetFreeDateNum() == 0)
            {
                await ringSpace.WaitAsync(stop).ConfigureAwait(false);
            }
        }
    }
}
