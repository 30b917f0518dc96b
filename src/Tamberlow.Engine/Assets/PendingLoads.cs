namespace Tamberlow.Engine.Assets;

/// <summary>The loads that were asked for in this frame and complete at the start of the next.</summary>
internal sealed class PendingLoads
{
    private readonly Queue<Action> completions = [];

    public void Add(Action completion) => completions.Enqueue(completion);

    public void Deliver()
    {
        for (int count = completions.Count; count > 0; count--)
        {
            try
            {
                completions.Dequeue()();
            }
            catch (Exception exception)
            {
                Log.Fault(null, exception);
            }
        }
    }
}
