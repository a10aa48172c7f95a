using System.Diagnostics;

namespace Fivefold.Engine;

/// <summary>
/// The turned pictures that a painter blends one after another, as a figure's pieces come, held back until something
/// else is painted: then they are blended in that order, and a large run of them, such as the raid's boss, in bands of
/// rows on several cores at once. Each pixel comes out as blending the pictures one by one gives, as every band blends
/// them all in order, and no two bands share a pixel.
/// </summary>
internal sealed class Blends
{
    // In pixels of the pictures' boxes that are sampled anew: as many as one large figure covers. The crew is woken as soon
    // as a run comes to so many, so that it is up when the run ends. A smaller run costs the other cores about as much to
    // take up as they save, and would wake them in most frames of every battle.
    private const int FewestShared = 40_000;

    // Each core takes a band at a time, several in all, so that a core that comes late leaves its share to the others.
    private const int BandsPerCore = 4;
    private const int FewestRows = 4;

    // A core of the crew that the system takes away in the middle of a band holds the frame up until it is given back,
    // which a busy machine does after a few milliseconds: then the runs are blended on this thread alone for a while.
    private static readonly TimeSpan HeldUp = TimeSpan.FromMilliseconds(0.5);

    private readonly SharingPause pause = new();
    private Blitter.Blend[] waiting = new Blitter.Blend[32];
    private int count, top, bottom, shared;

    // The bands handed out: a ticket that holds how many there are (high half; none while no run is shared) and the next
    // to take (low half), how many are done, and their height; and whether the crew has been woken for them. A core that
    // takes a ticket after the last band and is then held up by the system may come back while a later run is shared:
    // the ticket tells it that it came too late by itself, whereas the band count, read apart from it, could already be
    // the later run's, and the core would blend a band that another blends too, and count it done twice.
    private long next;
    private int done, bands, rows;
    private volatile bool isCalled;

    /// <summary>Whether what comes is held back until <see cref="Finish"/>; otherwise it is blended at once.</summary>
    public bool Defers { get; set; }

    /// <summary>The game's step that is being drawn.</summary>
    public long Step { get; set; }

    public void Add(in Blitter.Blend blend)
    {
        if (!Defers && count == 0)
        {
            blend.Rows(blend.Area.Top, blend.Area.Bottom);
            return;
        }

        if (count == waiting.Length) Array.Resize(ref waiting, 2 * count);
        waiting[count++] = blend;
        (top, bottom) = count == 1 ? (blend.Area.Top, blend.Area.Bottom)
            : (Math.Min(top, blend.Area.Top), Math.Max(bottom, blend.Area.Bottom));
        if (!blend.IsNew) return;

        shared += blend.Area.Width * blend.Area.Height;
        if (!isCalled && shared >= FewestShared && Crew.Size > 0 && pause.Allows(Step))
        {
            isCalled = true;
            Crew.Call(this);
        }
    }

    /// <summary>Blends all that was held back, before anything else is painted over it.</summary>
    public void Finish()
    {
        if (count == 0) return;

        if (isCalled && shared >= FewestShared)
        {
            Share();
        }
        else
        {
            Do(top, bottom);
            if (isCalled) Crew.Dismiss(this);
        }

        isCalled = false;
        Array.Clear(waiting, 0, count);
        (count, shared) = (0, 0);
    }

    /// <summary>Takes bands and blends them, while there are any left; on the painter's thread and on the crew's.</summary>
    private void Help()
    {
        for (var band = Take(); band >= 0; band = Take())
        {
            var from = top + band * rows;
            Do(from, Math.Min(from + rows, bottom));
            Interlocked.Increment(ref done);
        }
    }

    /// <summary>The band to blend next, or -1 when there is none left for the run, or no run.</summary>
    private int Take()
    {
        var ticket = Interlocked.Increment(ref next) - 1;
        var (band, of) = ((int)(ticket & uint.MaxValue), (int)(ticket >> 32));
        return band < of ? band : -1;
    }

    /// <summary>Waits a little, as a woken core of the crew, for the bands to be handed out.</summary>
    private void Await(long since, long longest)
    {
        var wait = new SpinWait();
        while (Volatile.Read(ref next) >> 32 == 0 && isCalled && Stopwatch.GetTimestamp() - since < longest)
            wait.SpinOnce(sleep1Threshold: -1);
    }

    private void Do(int from, int to)
    {
        for (var i = 0; i < count; i++) waiting[i].Rows(from, to);
    }

    private void Share()
    {
        var cores = Crew.Size + 1;
        rows = Math.Max(FewestRows, (bottom - top + BandsPerCore * cores - 1) / (BandsPerCore * cores));
        (bands, done) = ((bottom - top + rows - 1) / rows, 0);
        Volatile.Write(ref next, (long)bands << 32);
        Help();
        Crew.Dismiss(this);

        // The bands still being blended were taken by a core that is at work on them, unless the system took it away.
        var (wait, since) = (new SpinWait(), Stopwatch.GetTimestamp());
        while (Volatile.Read(ref done) < bands) wait.SpinOnce(sleep1Threshold: -1);
        Volatile.Write(ref next, 0);
        if (Stopwatch.GetElapsedTime(since) > HeldUp) pause.HeldUp(Step);
    }

    /// <summary>
    /// The threads that help with large runs of pictures: one fewer than the cores, three at most. They sleep until they
    /// are called, and wait for the bands for a fraction of a millisecond at most, so an idle or hidden game costs nothing
    /// more. On two cores there are none: the other core is wanted by the game's own server, the cropping thread and the
    /// runtime, and a helper there gained nothing that stood out from the noise.
    /// </summary>
    private static class Crew
    {
        private const int FewestCores = 3;

        public static readonly int Size =
            Environment.ProcessorCount < FewestCores ? 0 : Math.Min(Environment.ProcessorCount - 1, 3);

        private static readonly long Patience = Stopwatch.Frequency / 5_000;
        private static readonly List<Blends> Open = [];
        private static readonly Lock Gate = new();
        private static readonly SemaphoreSlim Wake = new(0);
        private static bool isHired;

        /// <summary>Wakes the crew for a run whose bands will be handed out soon.</summary>
        public static void Call(Blends work)
        {
            lock (Gate)
            {
                if (!isHired) Hire();
                Open.Add(work);
            }

            Wake.Release(Size);
        }

        /// <summary>Takes the call back: the run's bands have all been taken, or it was too small to share.</summary>
        public static void Dismiss(Blends work)
        {
            lock (Gate) Open.Remove(work);
        }

        private static void Hire()
        {
            isHired = true;
            for (var i = 0; i < Size; i++) new Thread(Serve) { IsBackground = true, Name = "Blending" }.Start();
        }

        private static void Serve()
        {
            while (true)
            {
                Wake.Wait();
                Blends? work;
                lock (Gate) work = Open.Count > 0 ? Open[^1] : null;
                if (work is null) continue;

                work.Await(Stopwatch.GetTimestamp(), Patience);
                work.Help();
            }
        }
    }
}
