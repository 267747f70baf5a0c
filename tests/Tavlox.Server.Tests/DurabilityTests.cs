/*
 * Checks what becomes of saves when the process dies, the disk fails or fills, the file is damaged
 * or writers get in each other's way. Some tests run a whole server, set up through Options before
 * its first use and restarted by Stop and the next call. Others open SqliteDatabase or DiskWait
 * directly and pass in a flush or checkpoint that blocks or throws on demand. A writer awaits
 * WriteAsync for its turn, changes the lease's Db and commits; disposing the lease without a
 * commit drops its changes. DiskFull.Caused tells whether a failure counts as the disk's, which
 * the server answers with status 507.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Tavlox.Server.Levels;
using Tavlox.Server.Storage;

namespace Tavlox.Server.Tests;

public sealed class DurabilityTests : ServerTest
{
    [Fact]
    public void An_answered_save_survives_the_server_being_killed()
    {
        // The server runs as a process of its own, since one inside the test could not be killed.
        // Port 0 lets the system choose a free port.
        string[] arguments = [
            typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", DataFolder,
            .. DatabaseSetting is { } setting ? ["--database", setting] : Array.Empty<string>(),
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        int level;
        try
        {
            // ReadLine waits until the server prints its first line, whose last word is the
            // address.
            var address = new Uri(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
            var signUp = new { UserName = "ann", Email = "ann@example.com", Password };
            var token = new Client(() => address).Post("ApiUsers/register", signUp).Text("AccessToken.token.id");
            var ann = new Client(() => address, token);
            level = ann.NewLevel();
            ann.SaveGround(level, 1).Accepted();
        }
        finally
        {
            // Kill leaves no time for an orderly stop, so just what was stored before the answer
            // can survive. The wait matters too: the server started below opens the same data
            // folder.
            process.Kill();
            process.WaitForExit();
        }

        Assert.Single(SignedIn(LogIn("ann")).Load(level).Items("ApiLevelData.ApiGroundPolygons"));
    }

    // As a benchmark does, measuring both.
    [PostgresFact]
    public void One_process_may_hold_a_server_on_each_provider()
    {
        // A folder inside the test's own keeps the files of the two servers apart.
        using var onFile = GameServer.Start(Options with { Database = null, DataFolder = Path.Combine(DataFolder, "file") });
        foreach (var address in new[] { onFile.Address, Server.Address })
        {
            var signUp = new { UserName = "ann", Email = "ann@example.com", Password };
            var ann = new Client(() => address, new Client(() => address).Post("ApiUsers/register", signUp).Text("AccessToken.token.id"));
            var level = ann.NewLevel();
            ann.Place(level, 1).Accepted();
            Assert.Single(ann.Load(level).Items("ApiLevelData.ApiElements"));
        }
    }

    // A server started again stands for another instance on the same database.
    [Fact]
    public void A_call_sent_again_to_a_restarted_server_gets_the_first_answer_and_acts_once_until_the_answer_lapses()
    {
        var ann = SignUp();
        // One key for all the calls below marks them as the same call sent again.
        ann.CallKey = Guid.NewGuid();
        Answer NewFunction() => ann.Post("ApiPrefabCodes/createNewPrefabCode", new { CodeBlock = "[]" });

        var first = NewFunction();
        Stop();
        Assert.Equal(first.ToString(), NewFunction().ToString());
        Assert.Single(ann.Me().Items("ApiUser.ApiPrefabCode"));

        // 0.01 of a day is 14.4 minutes, by when the stored answer has lapsed and the same key
        // counts as a new call.
        PassDays(0.01);
        NewFunction().Accepted();
        Assert.Equal(2, ann.Me().Items("ApiUser.ApiPrefabCode").Count());
    }

    [Fact]
    public async Task Writers_are_answered_only_by_a_wait_for_the_disk_that_began_after_their_commit()
    {
        // Each Release lets one flush finish. Declared before the disk, the semaphore is disposed
        // after it, so a flush still running never meets a disposed one.
        using var flushed = new SemaphoreSlim(0);
        var flushes = 0;
        using var disk = new DiskWait(() =>
        {
            Interlocked.Increment(ref flushes);
            flushed.Wait();
        });
        var first = Writers();
        disk.Answer(first);
        // The second writers must come when the first flush has already begun; any sooner and that
        // flush could rightly answer them too.
        SpinWait.SpinUntil(() => Volatile.Read(ref flushes) == 1);

        var second = Writers();
        disk.Answer(second);
        flushed.Release();
        await first.Task;
        // The flush that just ended began before these writers came, so it proves nothing about
        // their commit. The next one is still blocked, which makes this check free of timing.
        Assert.False(second.Task.IsCompleted);

        flushed.Release();
        await second.Task;
        Assert.Equal(2, flushes);
    }

    // Once a flush has failed, the system may mark the pages clean unwritten, and the next flush report success.
    [Fact]
    public async Task A_disk_that_fails_a_flush_fails_the_writers_waiting_for_it_and_every_one_after()
    {
        // Just the first flush throws. A later one would succeed, so the failures of the writers
        // after it show that the disk remembers.
        var flushes = 0;
        using var disk = new DiskWait(() =>
        {
            if (Interlocked.Increment(ref flushes) == 1)
                throw new IOException("The disk is gone.");
        });
        var (first, later, lone) = (Writers(), Writers(), Writers());
        disk.Answer(first);
        await Assert.ThrowsAnyAsync<IOException>(() => first.Task);
        disk.Answer(later);
        // AnswerNow is the other way to ask for a flush, and must refuse after a failure as Answer
        // does.
        disk.AnswerNow(lone);

        foreach (var writers in new[] { first, later, lone })
            Assert.True(DiskFull.Caused(await Assert.ThrowsAnyAsync<IOException>(() => writers.Task)));
    }

    // Alone, the writer flushes on its own thread; with a writer queued behind it, the disk's own thread flushes.
    [SqliteTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_commit_is_answered_only_once_its_log_is_on_the_disk(bool writerQueuedBehind)
    {
        using var flushing = new SemaphoreSlim(0);
        // Without asynchronous continuations the test could resume inside TrySetResult, on the
        // very thread that is about to block in the flush.
        var entered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var database = new SqliteDatabase(DatabaseFile, _ =>
        {
            entered.TrySetResult();
            flushing.Wait();
        });

        // A lone writer flushes on its own thread and would block the test, so it runs on another.
        var committed = Task.Run(async () =>
        {
            using var lease = await database.WriteAsync();
            // Asked for before the commit and not awaited, so that the commit finds a writer
            // queued behind it.
            var next = writerQueuedBehind ? database.WriteAsync() : null;
            lease.Db.Add(new Sequence { Name = "kept", Last = 1 });
            lease.Commit();
            if (next is not null)
                (await next).Dispose();
        });
        // A commit that wrongly finishes without a flush ends this wait as well, so the test fails
        // below and does not hang.
        await Task.WhenAny(committed, entered.Task);

        Assert.False(committed.IsCompleted);
        flushing.Release();
        await committed;
        Assert.Equal(["kept"], SequenceNames(database));
    }

    [SqliteFact]
    public async Task After_a_failed_flush_the_database_takes_no_writes_until_it_is_opened_again()
    {
        var failed = 0;
        void FailOnce(string _)
        {
            // Exchange returns the old value: 0 for the first flush, which throws, and 1 for every
            // later one, which passes.
            if (Interlocked.Exchange(ref failed, 1) == 0)
                throw new IOException("The disk is gone.");
        }

        using (var database = new SqliteDatabase(DatabaseFile, FailOnce))
        {
            var lost = await Assert.ThrowsAnyAsync<Exception>(() => CommitAtOnce(database, "lost"));
            // The flush would work by now, so this refusal comes from the earlier failure.
            var refused = await Assert.ThrowsAnyAsync<Exception>(() => CommitAtOnce(database, "refused"));
            Assert.True(DiskFull.Caused(lost) && DiskFull.Caused(refused));
            // Nothing is claimed of "lost": its commit may have reached the file although its
            // writer was told that it failed.
            Assert.DoesNotContain("refused", SequenceNames(database));
        }

        // The same FailOnce no longer throws, and a newly opened database takes writes again.
        using var reopened = new SqliteDatabase(DatabaseFile, FailOnce);
        await CommitAtOnce(reopened, "later");
        Assert.Contains("later", SequenceNames(reopened));
    }

    // The log is left as it is for the next opening: a copy at closing could only seem to succeed.
    [SqliteFact]
    public async Task After_a_failed_checkpoint_the_database_takes_no_writes_and_opens_again_with_every_answered_save()
    {
        var saved = new List<string>();
        Exception? failure = null;
        using (var database = new SqliteDatabase(DatabaseFile, flushLog: null, checkpoint: _ => throw new IOException("The disk is gone.")))
        {
            // The log has to grow before a checkpoint is tried, so large rows are written until
            // one fails. The limit of 1,000 ends the loop if none ever does.
            while (failure is null && saved.Count < 1_000)
            {
                // The count in front keeps the names distinct.
                var name = $"{saved.Count}:{new string('x', 100_000)}";
                failure = await Record.ExceptionAsync(() => CommitAtOnce(database, name));
                if (failure is null)
                    saved.Add(name);
            }

            var refused = await Assert.ThrowsAnyAsync<Exception>(() => CommitAtOnce(database, "refused"));
            Assert.True(failure is not null && DiskFull.Caused(failure) && DiskFull.Caused(refused));
        }

        // Closing must leave the log in place, for the saves that were answered may be nowhere
        // else.
        Assert.True(new FileInfo(DatabaseFile + "-wal").Length > 0);
        using var reopened = new SqliteDatabase(DatabaseFile);
        var kept = SequenceNames(reopened);
        // With nothing saved, the subset check below would hold for any file.
        Assert.NotEmpty(saved);
        // The first argument is the larger set. The file may hold more than was answered, such as
        // the write that failed, but may lack none of the answered ones.
        Assert.Subset(kept.ToHashSet(), saved.ToHashSet());
        Assert.DoesNotContain("refused", kept);
    }

    [SqliteFact]
    public async Task The_log_stays_bounded_under_steady_writes_while_readers_keep_reading_it()
    {
        const int Writes = 600;
        using var database = new SqliteDatabase(DatabaseFile);
        using var reading = new CancellationTokenSource();
        // SQLite cannot start its log over while a reader still uses it, so two readers that come
        // back without pause are the hard case for keeping it short.
        var readers = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            while (!reading.IsCancellationRequested)
            {
                using var lease = database.Read();
                lease.Db.Sequences.Count();
            }
        })).ToArray();

        long written = 0, largest = 0;
        for (var index = 0; index < Writes; index++)
        {
            await CommitAtOnce(database, $"{index}:{new string('x', 50_000)}");
            // Each write counts as twice the length of its name. 600 writes make 60,000,000, so
            // the log may at no measurement exceed 30,000,000 bytes.
            written += 100_000;
            // Measured after every commit, as the size at the end would hide a peak.
            largest = Math.Max(largest, new FileInfo(DatabaseFile + "-wal").Length);
        }

        // The readers loop until cancelled, and have to be done before the database is disposed.
        reading.Cancel();
        await Task.WhenAll(readers);
        Assert.InRange(largest, 1, written / 2);
    }

    // The log tells what the disk did, and nothing of what was being saved.
    [SqliteFact]
    public void A_call_sent_again_after_its_flush_failed_is_refused_as_unsaved_until_the_server_starts_again()
    {
        // The flush may run on another thread, hence the Volatile reads and writes.
        var failing = false;
        var log = new LogLines();
        // Set before the first SignUp, which starts the server with these options.
        Options = Options with
        {
            Logging = log.AddTo,
            FlushLog = file =>
            {
                if (Volatile.Read(ref failing))
                    throw new IOException("The disk is gone.");
                DiskWait.Flush(file);
            },
        };
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var (level, bobs) = (ann.NewLevel(), bob.NewLevel());
        // With the key kept, the saves below are one call sent three times.
        ann.CallKey = Guid.NewGuid();

        Volatile.Write(ref failing, true);
        var lost = ann.SaveGround(level, 1);
        // The disk works again from here on, yet both saves before the restart are still refused:
        // ann's repeated one and bob's new one.
        Volatile.Write(ref failing, false);
        var again = ann.SaveGround(level, 1);
        var other = bob.SaveGround(bobs, 1);
        Stop();
        var afterRestart = ann.SaveGround(level, 1);

        Assert.Equal([507, 507, 507], new[] { lost, again, other }.Select(answer => answer.Status));
        var refusals = log.Lines.Where(line => line.Contains("disk")).ToList();
        Assert.Equal(3, refusals.Count);
        // The line ends with the error itself, so no saved content can follow it.
        Assert.All(refusals, line => Assert.EndsWith("found the disk full or failing: IOException: The disk is gone.", line));
        afterRestart.Accepted();
        // Sent three times, the save took effect once.
        Assert.Single(ann.Load(level).Items("ApiLevelData.ApiGroundPolygons"));
    }

    [SqliteFact]
    public void A_full_disk_refuses_the_save_in_its_own_form_and_the_same_save_goes_through_once_there_is_room()
    {
        var ann = SignUp();
        var level = ann.NewLevel();
        // 4,000 points in rows of 100: index 250 gives x 50, y 2. An outline this long needs pages
        // that the file does not have yet.
        var points = string.Join(',', Enumerable.Range(0, 4000).Select(index => $"{{\"x\":{index % 100},\"y\":{index / 100}}}"));
        var outline = $"{{\"Pos\":{{\"x\":5,\"y\":1}},\"Points\":[{points}],\"ID\":1}}";
        void Room(string pragma) => Arrange(db => db.Database.ExecuteSqlRaw(pragma));
        var pages = Server.Backend.Database.Read().Db.Database.SqlQuery<int>($"SELECT page_count AS Value FROM pragma_page_count").Single();
        // With the limit at the present page count, the file cannot grow.
        Room("PRAGMA max_page_count = " + pages);
        ann.CallKey = Guid.NewGuid();

        var full = ann.SaveGround(level, 1, outline);
        Room("PRAGMA max_page_count = 1000000");
        // The same key as the refused save: a refusal for want of room must not be kept as the
        // call's answer, or the retry would get 507 again.
        var retried = ann.SaveGround(level, 1, outline);

        Assert.Equal((507, "Could not save: the server is full."), (full.Status, full.Text("Error.message")));
        retried.Accepted();
        Assert.Single(ann.Load(level).Items("ApiLevelData.ApiGroundPolygons"));
    }

    public enum Damage
    {
        ZeroedHeader,
        /// <summary>
        /// SQLite opens a file of no bytes as a new, empty database without an error, so this
        /// damage does not show as a failure to open.
        /// </summary>
        Emptied,

        // Found only once the seeding reads the levels, after the file opened.
        CorruptPage,
    }

    [SqliteTheory]
    [InlineData(Damage.ZeroedHeader, true)]
    [InlineData(Damage.ZeroedHeader, false)]
    [InlineData(Damage.Emptied, true)]
    [InlineData(Damage.Emptied, false)]
    [InlineData(Damage.CorruptPage, true)]
    [InlineData(Damage.CorruptPage, false)]
    public void A_damaged_database_is_set_aside_for_the_latest_backup_that_reads_or_else_a_fresh_one(Damage damage, bool backedUp)
    {
        Options = Options with { KeepsBackups = true };
        SignUp();
        Stop();
        // A second run over the sound file needs no rescue. By the end of it there is a backup
        // that knows ann, on which the restored cases rely.
        Assert.Equal(Rescue.None, Server.Rescue);
        Stop();

        Spoil(Path.Combine(DataFolder, "tavlox.db"), damage);
        if (!backedUp)
            Directory.Delete(Path.Combine(DataFolder, "backups"), recursive: true);

        // Reading Server starts it, and the rescue happens during that start.
        Assert.Equal(backedUp ? Rescue.Restored : Rescue.Fresh, Server.Rescue);
        // Ann can log in if her account came back with the backup; a fresh database does not know
        // her.
        Assert.Equal(backedUp, !LogIn("ann").IsRefused);
        // The damaged file is kept under another name in either case.
        Assert.Single(Directory.GetFiles(DataFolder, "tavlox.db.damaged-*"));
    }

    [SqliteFact]
    public void A_database_that_no_player_has_joined_takes_the_place_of_no_backup()
    {
        Options = Options with { KeepsBackups = true };
        SignUp();
        Stop();
        Assert.Equal(Rescue.None, Server.Rescue);
        Stop();

        // A missing file is no damage, so the next run starts an empty database and reports no
        // rescue. Its lack of players must keep it from replacing the backup with ann in it.
        File.Delete(Path.Combine(DataFolder, "tavlox.db"));
        Assert.Equal(Rescue.None, Server.Rescue);
        Stop();

        Assert.All(Directory.GetFiles(Path.Combine(DataFolder, "backups")), backup => Assert.Equal(1, PlayersIn(backup)));
    }

    [SqliteFact]
    public void A_game_left_running_keeps_a_copy_for_each_new_day_with_the_saves_until_then()
    {
        Options = Options with { KeepsBackups = true };
        SignUp();
        PassDays(0.4);
        SignUp("bob");
        PassDays(0.5);
        SignUp("cid");
        Stop();

        // 0.4 and 0.5 make 0.9 of a day on the test's clock. One copy is to be left, with ann, bob
        // and also cid, who joined last.
        var backups = Directory.GetFiles(Path.Combine(DataFolder, "backups"));
        Assert.Equal(["day-2030-03-11.db"], backups.Select(Path.GetFileName));
        Assert.Equal(3, PlayersIn(backups[0]));
    }

    [SqliteFact]
    public void A_copy_that_fails_leaves_no_part_of_itself_behind()
    {
        using var database = new SqliteDatabase(DatabaseFile);
        var target = Path.Combine(DataFolder, "copy.db");
        // A folder already has the target's name, so the copy cannot be put there.
        Directory.CreateDirectory(target);

        Assert.ThrowsAny<IOException>(() => database.CopyTo(target));
        Assert.False(File.Exists(target + ".part"));
    }

    /// <summary>
    /// Damages the file in place, which needs the server to be stopped first.
    /// </summary>
    static void Spoil(string file, Damage damage)
    {
        switch (damage)
        {
            case Damage.ZeroedHeader:
                // OpenWrite does not shorten the file, so the 100 bytes of SQLite's header become
                // zeros and the rest stays.
                using (var stream = File.OpenWrite(file))
                    stream.Write(new byte[100]);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(file, []);
                break;
            case Damage.CorruptPage:
                // Both numbers are read while the file is still sound.
                var (page, size) = (Scalar(file, "SELECT rootpage FROM sqlite_master WHERE name = 'Levels'"), Scalar(file, "PRAGMA page_size"));
                using (var stream = File.OpenWrite(file))
                {
                    // SQLite counts pages from 1: with pages of 4,096 bytes, page 5 starts at
                    // 16,384. Page 1, with the header and the schema, stays whole, so the file
                    // still opens.
                    stream.Position = (page - 1) * size;
                    stream.Write(Enumerable.Repeat((byte)0xEE, (int)size).ToArray());
                }

                break;
        }
    }

    static long PlayersIn(string file) => Scalar(file, "SELECT count(*) FROM Players");

    /// <summary>
    /// Takes a query whose first value is a whole number, which SQLite returns as a long; a null or
    /// a text would fail the cast. Without pooling, the file is let go as soon as the connection is
    /// disposed, so it can be overwritten or deleted next.
    /// </summary>
    static long Scalar(string file, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    [SqliteFact]
    public void The_games_own_server_plays_on_in_memory_when_no_disk_takes_its_file()
    {
        // A plain file under the folder's name stops the folder from being made. It is written
        // before the server starts, while the name is still free.
        File.WriteAllText(DataFolder, "a file where the folder should be");
        Options = Options with { KeepsBackups = true };

        SignUp().Me().Accepted();
        Assert.Equal(Rescue.Unsaved, Server.Rescue);
    }

    [SqliteFact]
    public async Task Reads_are_answered_while_a_writer_is_stuck_on_a_lock_in_its_save()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var (level, bobs) = (ann.NewLevel(), bob.NewLevel());
        // A connection outside the server, so that its lock is one the server's own queue of
        // writers knows nothing of.
        using var holder = new SqliteConnection($"Data Source={DatabaseFile};Pooling=false");
        holder.Open();
        void Run(string sql)
        {
            using var command = holder.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        // IMMEDIATE takes the write lock at once, without waiting for a first change.
        Run("BEGIN IMMEDIATE");
        var stuck = Task.Run(() => bob.SaveGround(bobs, 1));
        // Nothing signals that a writer has met the lock, so it is given 200 milliseconds to get
        // there.
        await ReadsAreAnsweredWhileStuck(ann, level, stuck, Task.Delay(200), () => Run("ROLLBACK"));
    }

    [SqliteFact]
    public async Task Reads_are_answered_while_the_disk_holds_up_a_writers_flush()
    {
        // Once set, the event stays set, so later flushes pass as well, though stalls is not
        // turned off again.
        using var released = new ManualResetEventSlim();
        var flushing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var stalls = false;
        Options = Options with
        {
            FlushLog = file =>
            {
                if (Volatile.Read(ref stalls))
                {
                    flushing.TrySetResult();
                    released.Wait();
                }

                DiskWait.Flush(file);
            },
        };
        var (ann, bob) = (SignUp(), SignUp("bob"));
        var (level, bobs) = (ann.NewLevel(), bob.NewLevel());

        // Turned on after the sign-ups and new levels, whose own flushes must go through.
        Volatile.Write(ref stalls, true);
        var stuck = Task.Run(() => bob.SaveGround(bobs, 1));
        await ReadsAreAnsweredWhileStuck(ann, level, stuck, flushing.Task, released.Set);
    }

    // Reads that waited for the writer would be answered only once it was: on a lock, when SQLite gives up after its
    // command timeout; on the disk, never, until a hang ends the wait. So the reads need only come before the writer's
    // answer, however slow the machine. The writer is let go even when the reads fail, or the server would wait for it as
    // it stops.
    static async Task ReadsAreAnsweredWhileStuck(Client reader, int level, Task<Answer> stuck, Task stuckNow, Action release)
    {
        Task<List<Answer>> reads;
        bool answeredFirst, stuckMeanwhile;
        try
        {
            // The limit turns a writer that never gets stuck into a failure.
            await stuckNow.WaitAsync(TimeSpan.FromSeconds(30));
            reads = Task.Run(() => Enumerable.Range(0, 40).Select(_ => reader.Load(level)).ToList());
            // The reads must win against both the writer's answer and the two minutes.
            answeredFirst = await Task.WhenAny(reads, stuck, Task.Delay(TimeSpan.FromMinutes(2))) == reads;
            // Looked at before the release, after which the writer may finish at any moment.
            stuckMeanwhile = !stuck.IsCompleted;
        }
        finally
        {
            release();
        }

        (await stuck).Accepted();
        // Judged after the release, so that a failed check leaves no writer stuck.
        Assert.True(answeredFirst && stuckMeanwhile);
        Assert.All(await reads, read => read.Accepted());
    }

    [SqliteFact]
    public async Task Queued_writers_share_a_commit_and_keep_their_changes_apart()
    {
        using var database = new SqliteDatabase(DatabaseFile);
        using var first = await database.WriteAsync();
        // Queued while the first writer still has its turn, so the commit below finds someone to
        // share with.
        var second = database.WriteAsync();
        first.Db.Add(new Sequence { Name = "kept", Last = 1 });
        var firstCommitted = first.CommitAsync();
        // The commit waits for the queued writer, which has not had its turn yet.
        Assert.False(firstCommitted.IsCompleted);

        using (var refused = await second)
        {
            refused.Db.Add(new Sequence { Name = "undone", Last = 1 });
            // These changes reach the shared transaction, but the lease is disposed without a
            // commit. They alone must be undone, and the first writer's kept.
            refused.Db.SaveChanges();
        }

        await firstCommitted;
        Assert.Equal(["kept"], SequenceNames(database));
    }

    [SqliteFact]
    public async Task A_failed_commit_fails_every_writer_that_shared_it()
    {
        using var database = new SqliteDatabase(DatabaseFile);
        using var first = await database.WriteAsync();
        var second = database.WriteAsync();
        first.Db.Add(new Sequence { Name = "lost", Last = 1 });
        var firstCommitted = first.CommitAsync();

        using var breaking = await second;
        // Puts off the foreign key check until the transaction commits. The element of level 404,
        // which does not exist, thus breaks the shared commit and not its own save.
        breaking.Db.Database.ExecuteSql($"PRAGMA defer_foreign_keys = ON");
        breaking.Db.Add(new Element { LevelId = 404, Id = 1 });
        var secondCommitted = breaking.CommitAsync();

        await Assert.ThrowsAnyAsync<Exception>(() => firstCommitted);
        await Assert.ThrowsAnyAsync<Exception>(() => secondCommitted);
        Assert.Empty(SequenceNames(database));

        // Unlike a failed flush, a failed commit leaves the database open to the next writer.
        using var next = await database.WriteAsync();
        next.Db.Add(new Sequence { Name = "later", Last = 1 });
        await next.CommitAsync();
        Assert.Equal(["later"], SequenceNames(database));
    }

    // SQLite may undo the whole transaction for want of room, and with it the changes of the writers before.
    [SqliteFact]
    public async Task A_full_disk_in_a_shared_commit_answers_every_writer_in_it_as_full_and_their_changes_go_through_again()
    {
        using var database = new SqliteDatabase(DatabaseFile);
        using (var first = await database.WriteAsync())
        {
            var second = database.WriteAsync();
            var pages = first.Db.Database.SqlQuery<int>($"SELECT page_count AS Value FROM pragma_page_count").Single();
            // No page may be added from here on, so the name of 200,000 characters below cannot
            // fit.
            Pragma(first.Db, $"PRAGMA max_page_count = {pages}");
            first.Db.Add(new Sequence { Name = "first", Last = 1 });
            var firstCommitted = first.CommitAsync();

            using (var breaking = await second)
            {
                breaking.Db.Add(new Sequence { Name = new string('x', 200_000), Last = 1 });
                Assert.True(DiskFull.Caused(Assert.ThrowsAny<Exception>(() => breaking.Db.SaveChanges())));
            }

            // The first writer's change was small and came before the trouble, yet it may have
            // been undone with the rest, so its commit must not be reported as done.
            Assert.True(DiskFull.Caused(await Assert.ThrowsAnyAsync<Exception>(() => firstCommitted)));
        }

        using (var room = await database.WriteAsync())
        {
            Pragma(room.Db, "PRAGMA max_page_count = 1000000");
            room.Commit();
        }

        // Name is the key of a sequence, so this would clash if anything of the first attempt had
        // stayed.
        await CommitAtOnce(database, "first");
        Assert.Equal(["first"], SequenceNames(database));
    }

    [SqliteFact]
    public async Task Writers_take_turns_one_at_a_time_even_when_some_wait_in_theirs()
    {
        const int Writers = 200;
        using var database = new SqliteDatabase(DatabaseFile);
        await Task.WhenAll(Enumerable.Range(0, Writers).Select(async index =>
        {
            using var lease = await database.WriteAsync();
            var before = lease.Db.Sequences.Find("count")?.Last ?? 0;
            // Every seventh writer, 29 of the 200, gives up its thread in the middle of its turn,
            // when another might slip in.
            if (index % 7 == 0)
                await Task.Delay(1);
            // The first writer finds no row, so before is 0 and Next gives 1. If two turns
            // overlapped, both would start from the same count.
            Assert.Equal(before + 1, Sequence.Next(lease.Db, "count", 1));
            await lease.CommitAsync();
        }));

        using var reader = database.Read();
        Assert.Equal(Writers, reader.Db.Sequences.Single().Last);
    }

    [SqliteFact]
    public async Task A_writer_that_commits_at_once_holds_up_none_queued_behind_it()
    {
        // Not disposed if the writes hang, for it would wait for their turn.
        var database = new SqliteDatabase(DatabaseFile);
        var writes = Task.Run(async () =>
        {
            using var first = await database.WriteAsync();
            // Both are queued before the first commits, and both use the blocking Commit, which
            // must not keep the thread that would serve the next in line.
            var second = CommitAtOnce(database, "second");
            var third = CommitAtOnce(database, "third");
            first.Db.Add(new Sequence { Name = "first", Last = 1 });
            await first.CommitAsync();
            await Task.WhenAll(second, third);
        });

        // Writers that wait for each other would hang for good; the limit makes that a failure.
        await writes.WaitAsync(TimeSpan.FromSeconds(30));
        using (database)
            Assert.Equal(["first", "second", "third"], SequenceNames(database).Order());
    }

    [SqliteFact]
    public async Task Writers_that_save_nothing_hold_up_a_commit_no_longer_than_writers_that_save()
    {
        using var database = new SqliteDatabase(DatabaseFile);
        using var first = await database.WriteAsync();
        // All 100 are queued before the first commits, far more than it may be made to wait for.
        var refused = Enumerable.Range(0, 100).Select(_ => database.WriteAsync()).ToArray();
        first.Db.Add(new Sequence { Name = "kept", Last = 1 });
        var committed = first.CommitAsync();

        foreach (var lease in refused.Take(70))
            (await lease).Dispose();
        // 30 writers are still queued at this point, so "kept" shows up here if the commit did not
        // wait for the whole queue. It is checked at the end, once the others have had their
        // turns.
        var committedInTime = SequenceNames(database);

        foreach (var lease in refused.Skip(70))
            (await lease).Dispose();
        await committed;
        Assert.Equal(["kept"], committedInTime);
    }

    /// <summary>
    /// Fails when the model was changed without a migration that brings the tables along.
    /// </summary>
    [Fact]
    public void The_migrations_describe_the_tables() => Arrange(db => Assert.False(db.Database.HasPendingModelChanges()));

    string DatabaseFile => Path.Combine(DataFolder, Database.FileName);

    static void Pragma(GameDb db, string pragma) => db.Database.ExecuteSqlRaw(pragma);

    /// <summary>
    /// Stands for writers waiting for their answer. Asynchronous continuations keep the test's own
    /// code off the thread that answers them.
    /// </summary>
    static TaskCompletionSource Writers() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Uses the blocking Commit, not CommitAsync, so a failed flush or commit is thrown from here.
    /// </summary>
    static async Task CommitAtOnce(Database database, string name)
    {
        using var lease = await database.WriteAsync();
        lease.Db.Add(new Sequence { Name = name, Last = 1 });
        lease.Commit();
    }

    /// <summary>
    /// Reads through a lease of its own, so it sees what is committed and not what a writer still
    /// holds. The order of the names is not set.
    /// </summary>
    static string[] SequenceNames(Database database)
    {
        using var reader = database.Read();
        return [.. reader.Db.Sequences.Select(sequence => sequence.Name)];
    }
}
