namespace Mosaira.Runtime;

/// <summary>What the background workers share: each waits on a lock for work, and ends once told it is stopped.</summary>
static class Worker
{
    /// <summary>
    /// Marks a worker stopped and drops what it was asked to do, under its lock; wakes it and waits for its thread to end.
    /// False, with nothing done, when it was stopped already.
    /// </summary>
    public static bool StopAndJoin(object gate, ref bool stopped, Action dropQueue, Func<Thread?> thread)
    {
        Thread? running;
        lock (gate)
        {
            if (stopped)
                return false;
            stopped = true;
            dropQueue();
            running = thread();
            Monitor.PulseAll(gate);
        }
        running?.Join();
        return true;
    }
}
