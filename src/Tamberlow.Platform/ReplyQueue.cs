namespace Tamberlow.Platform;

/// <summary>Holds the services' answers for a later frame, so that none arrives inside the call that asked.</summary>
internal sealed class ReplyQueue
{
    private readonly Queue<Action> replies = new();

    public void Post(Action reply) => replies.Enqueue(reply);

    public void Deliver()
    {
        for (int waiting = replies.Count; waiting > 0; waiting--)
            replies.Dequeue()();
    }
}
