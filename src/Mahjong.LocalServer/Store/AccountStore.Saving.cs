using System.Text.Json;

namespace Mahjong.LocalServer.Store;

/// <summary>
/// Opening and saving. A change is written to disk before anyone is told of it: when the write fails the change is
/// taken back and the caller hears <see cref="StoreWriteException"/>. Only the outcome of a hand, which has already
/// been played, is kept in memory instead and written as soon as a later write gets through.
/// </summary>
public sealed partial class AccountStore
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// A file of zeros kept beside the store. Deleting it is the last way to make room for a hand's outcome that a
    /// full disk held back when the server stops, so that the outcome is not lost with the process.
    /// </summary>
    public const string ReserveFileName = "accounts.reserve";

    private const int ReserveMinimum = 64 * 1024;

    private static readonly UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private int transactionDepth;
    private bool changedInTransaction;
    private bool keepOnFailure;

    /// <summary>Where an unreadable store file was moved at opening; null when it was read (or there was none).</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the store file could not be read, when it was set aside.</summary>
    public string? SetAsideReason { get; private set; }

    /// <summary>Writes the whole store file. Tests put a full disk behind it.</summary>
    public Action<string, byte[]> WriteFile { get; set; } = WriteDurably;

    /// <summary>Receives a line when a write fails or a held-back outcome is finally written.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>True while changes are held in memory because the last write failed.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate)
            {
                return unsaved;
            }
        }
    }

    private bool unsaved;

    /// <summary>
    /// Opens the store in the folder. A file that cannot be read or makes no sense is renamed with
    /// <see cref="DamagedSuffix"/> (see <see cref="SetAsidePath"/>) and the store starts empty, so the game still starts.
    /// </summary>
    public static AccountStore Open(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new AccountStore(path, new StoreData());
        }

        string reason;
        try
        {
            if (Directory.Exists(path))
            {
                throw new InvalidDataException("it is a folder");
            }

            StoreData data = JsonSerializer.Deserialize<StoreData>(File.ReadAllBytes(path), JsonOptions)
                ?? throw new InvalidDataException("it holds no store");
            Check(data);
            return new AccountStore(path, data);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            reason = e.Message;
        }

        string aside = SetAside(path);
        return new AccountStore(path, new StoreData()) { SetAsidePath = aside, SetAsideReason = reason };
    }

    /// <summary>Writes what is held back in memory; true when nothing is left unsaved.</summary>
    public bool SavePending()
    {
        lock (gate)
        {
            if (!unsaved)
            {
                return true;
            }

            try
            {
                Save();
                Log?.Invoke("account store: the held-back changes are saved now");
                return true;
            }
            catch (StoreWriteException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// The last write before the server stops. When the disk still takes nothing, the reserve is given up for room
    /// and the held-back changes are written into it; true when nothing is left unsaved.
    /// </summary>
    public bool SaveBeforeExit()
    {
        lock (gate)
        {
            if (SavePending())
            {
                return true;
            }

            string reserve = ReservePath;
            try
            {
                if (!File.Exists(reserve))
                {
                    Log?.Invoke("account store: the held-back changes are lost, the disk is full and no reserve is left");
                    return false;
                }

                File.Delete(reserve);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log?.Invoke($"account store: cannot give up the reserve {reserve}: {e.Message}");
                return false;
            }

            if (SavePending())
            {
                return true;
            }

            Log?.Invoke("account store: the held-back changes are lost, the disk is full");
            return false;
        }
    }

    /// <summary>
    /// Runs several changes as one: they are saved together, or, when the write fails, all taken back before
    /// <see cref="StoreWriteException"/> reaches the caller. Nested calls join the outer one.
    /// </summary>
    public T Transaction<T>(Func<T> body) => Run(body, keep: false);

    public void Transaction(Action body) => Run(() =>
    {
        body();
        return true;
    }, keep: false);

    /// <summary>
    /// Runs the changes that a finished hand makes. They are applied in any case; when they cannot be written now
    /// they stay in memory and go out with the next write that succeeds.
    /// </summary>
    public void Keep(Action body) => Run(() =>
    {
        body();
        return true;
    }, keep: true);

    private T Run<T>(Func<T> body, bool keep)
    {
        lock (gate)
        {
            if (transactionDepth > 0)
            {
                keepOnFailure |= keep;
                return body();
            }

            byte[] before = JsonSerializer.SerializeToUtf8Bytes(data, JsonOptions);
            transactionDepth = 1;
            changedInTransaction = false;
            keepOnFailure = keep;
            try
            {
                T result = body();
                if (changedInTransaction)
                {
                    try
                    {
                        Save();
                    }
                    catch (StoreWriteException) when (keepOnFailure)
                    {
                        unsaved = true;
                        Log?.Invoke("account store: a hand's outcome is held in memory until the disk takes it");
                    }
                }
                else if (unsaved)
                {
                    TrySaveQuietly();
                }

                return result;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Restore(before);
                throw;
            }
            finally
            {
                transactionDepth = 0;
                changedInTransaction = false;
                keepOnFailure = false;
            }
        }
    }

    /// <summary>Marks the running change as one to save; outside a transaction it saves at once.</summary>
    private void Changed()
    {
        if (transactionDepth > 0)
        {
            changedInTransaction = true;
        }
        else
        {
            Save();
        }
    }

    private void TrySaveQuietly()
    {
        try
        {
            Save();
        }
        catch (StoreWriteException)
        {
        }
    }

    private void Save()
    {
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(data, JsonOptions);
        try
        {
            WriteFile(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Invoke($"account store: cannot write {path}: {e.Message}");
            throw new StoreWriteException(e);
        }

        unsaved = false;
        KeepReserve(bytes.Length);
    }

    private string ReservePath => Path.Combine(Path.GetDirectoryName(path)!, ReserveFileName);

    /// <summary>
    /// Grows the reserve to twice the store's size, as writing the store needs room for a second copy beside the
    /// first. Zeros are written, not a length set, so the disk really holds the room. Only ever appends: on a disk
    /// that is filling up, the room already held stays held.
    /// </summary>
    private void KeepReserve(int storeBytes)
    {
        string reserve = ReservePath;
        long wanted = Math.Max(ReserveMinimum, 2L * storeBytes);
        try
        {
            var info = new FileInfo(reserve);
            long have = info.Exists ? info.Length : 0;
            if (have >= wanted)
            {
                return;
            }

            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            using var stream = new FileStream(reserve, options);
            var zeros = new byte[Math.Min(wanted - have, 64 * 1024)];
            for (long left = wanted - have; left > 0; left -= zeros.Length)
            {
                stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }

            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A disk without room for the reserve is no reason to refuse a change that was written.
        }
    }

    private void Restore(byte[] before)
    {
        data = JsonSerializer.Deserialize<StoreData>(before, JsonOptions)!;
        byUid.Clear();
        byName.Clear();
        foreach (AccountRecord account in data.Accounts)
        {
            byUid[account.Uid] = account;
            byName[account.Name] = account;
        }
    }

    /// <summary>The file goes to disk before it replaces the old one, so a power cut leaves one or the other whole.</summary>
    private static void WriteDurably(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
            }

            throw;
        }
    }

    /// <summary>Moves a damaged file (or folder) out of the way under the first free ".damaged" name.</summary>
    private static string SetAside(string path)
    {
        string aside = path + DamagedSuffix;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = path + DamagedSuffix + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>Refuses a file that parses but could not have been written by the store.</summary>
    private static void Check(StoreData data)
    {
        if (data.Accounts is null || data.StockTaken is null)
        {
            throw new InvalidDataException("a part of the store is missing");
        }

        var uids = new HashSet<int>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (AccountRecord? a in data.Accounts)
        {
            if (a is null || a.Name is null || a.Nick is null || a.Salt is null || a.PasswordHash is null || a.Signature is null
                || a.Coins is not { Length: AccountRecord.CoinKinds } || a.Achievements is not { Length: 8 } || a.Bag is null
                || a.Received is null || a.Tasks is null || a.PrizesClaimed is null || a.Rewards is null
                || a.Rewards.Chests is null || a.Rewards.Ads is null || a.Rewards.Exchanged is null
                || a.Rewards.ExchangedInPeriod is null || a.Rewards.Rooms is null)
            {
                throw new InvalidDataException("an account record is incomplete");
            }

            if (!uids.Add(a.Uid) || !names.Add(a.Name))
            {
                throw new InvalidDataException($"account {a.Uid} appears twice");
            }
        }

        if (data.Accounts.Count > 0 && data.NextUid <= data.Accounts.Max(a => a.Uid))
        {
            data.NextUid = data.Accounts.Max(a => a.Uid) + 1;
        }
    }
}
