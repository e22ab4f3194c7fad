/*
 * Covers the task queue, the worker thread built on it, and the callers that catch exceptions. The
 * first test drives a TaskLoop directly on its own thread, while the others need the engine. Job
 * joins the two sides: it runs a delegate, sends its result to the handler it was given and notes
 * which thread processed it.
 */
namespace Plumbrix.Tests;

public class ThreadQueueTests
{
    [Fact]
    public void WorkRunsNewestFirstAndWhatThrowsIsDropped()
    {
        var loop = new TaskLoop();
        var calls = new List<string>();
        var passes = 0;
        loop.PostAction(() => calls.Add("A"));
        loop.PostAction(() => throw new InvalidOperationException());
        loop.PostAction(() => loop.PostAction(() => calls.Add("posted by B")));
        loop.PostAction(() => calls.Add("C"));
        loop.PostTask(new Job(null, () => ++passes == 3));

        // The throw ends this loop before the older A is reached. The action that threw is already
        // out of the queue, so the later loops run through.
        Assert.Throws<InvalidOperationException>(() => loop.OnceLoop());
        Assert.Equal(["C"], calls);
        // Three loops find work, as many as the passes that the job needs before it reports that
        // it is done; the fourth finds none.
        Assert.Equal([true, true, true, false], [loop.OnceLoop(), loop.OnceLoop(), loop.OnceLoop(), loop.OnceLoop()]);
        Assert.Equal(["C", "posted by B", "A"], calls);
    }

    [Fact]
    public void TheWorkerSurvivesAFailureAndHandsItsResultToTheMainThread() => Isolated.Engine(run =>
    {
        run.ExpectException("boom");
        var worker = (ThreadHandler)ThreadMgr.S.workThread;
        Thread? workedOn = null;
        var job = new Job(ThreadMgr.S.mainThread, () => (workedOn = Thread.CurrentThread) is not null);
        // The work is announced before anything is posted and ended only after the result is sent,
        // so that the frames below do not outrun the worker.
        var busy = Runtime.Current.BeginWork();
        job.Sent = busy.Dispose;
        worker.PostAction(() =>
        {
            // The job is queued before the throw, so it can only run if the thread outlives the
            // exception.
            worker.PostTask(job);
            throw new InvalidOperationException("boom");
        });

        run.Frame(2);
        Assert.Equal(("WorkThread", true), (workedOn!.Name, workedOn.IsBackground));
        Assert.Same(Thread.CurrentThread, job.ProcessedOn);

        worker.isRunning = false;
        worker.PostTask(job);
        Assert.Equal(["Work Thread Not Start."], run.Warnings);
    });

    [Fact]
    public void TheLoopHubAndTheRunnerCatchWhatTheyCall() => Isolated.Engine(run =>
    {
        Assert.False(ERunner.Run(out var error, (int a, int b) => _ = a / b, 1, 0));
        Assert.IsType<DivideByZeroException>(error);
        Assert.DoesNotContain(run.Log, entry => entry.Kind == LogKind.Exception);

        int frames = 0, later = 0;
        run.ExpectException("divide by zero");
        AppLoopMgr.S.onUpdate += () => _ = 1 / frames++;
        AppLoopMgr.S.onUpdate += () => later++;
        run.Frame(3);
        // The first frame divides by zero after frames has been raised to 1, and the exception
        // keeps the second subscriber from that frame's call. Neither is unsubscribed, hence 3 and
        // 2.
        Assert.Equal((3, 2), (frames, later));
    });

    private sealed class Job(IThreadHandler? source, Func<bool> work) : CalculateResultTask(source)
    {
        public Action? Sent { get; set; }

        public Thread? ProcessedOn { get; private set; }

        public override bool Execute()
        {
            var done = work();
            SendResult();
            Sent?.Invoke();
            return done;
        }

        public override void ProcessResult() => ProcessedOn = Thread.CurrentThread;
    }
}
