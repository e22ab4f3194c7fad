namespace Norvex.Engine;

/// <summary>A load that ends in a later frame, on the main thread.</summary>
public sealed class LoadRequest<T>
    where T : class
{
    private LoadRequest()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>What was loaded; null until then, and after a failure.</summary>
    public T? Result { get; private set; }

    /// <summary>From 0 to 1. A load is one piece of work, so there is nothing in between.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>What a stepwise task yields to wait for the load.</summary>
    public Wait Completion => Wait.Until(() => IsDone);

    /// <summary>Loads at the start of the next frame.</summary>
    internal static LoadRequest<T> NextFrame(Func<T?> load)
    {
        var request = new LoadRequest<T>();
        Runtime.Current.Post(() => request.Finish(load));
        return request;
    }

    /// <summary>Reads on another thread, and then makes the result of that on the main one.</summary>
    internal static LoadRequest<T> InBackground<TData>(Func<TData> read, Func<TData, T?> finish)
    {
        var request = new LoadRequest<T>();
        Runtime runtime = Runtime.Current;
        IDisposable work = runtime.BeginWork();
        Task<TData> reading = Task.Run(read);
        reading.ContinueWith(_ => work.Dispose(), TaskContinuationOptions.ExecuteSynchronously);

        // Asked in a frame rather than told by the thread, so that loads end in the order they began.
        runtime.Post(Poll);
        return request;

        void Poll()
        {
            if (reading.IsCompleted)
            {
                request.Finish(() => finish(reading.Result));
            }
            else
            {
                runtime.Post(Poll);
            }
        }
    }

    private void Finish(Func<T?> load)
    {
        IsDone = true;
        Result = load();
    }
}
