/*
 * Queues lines of standard input on one thread and obeys them on another, in OnLateUpdate, so that
 * Obey can read the game's state between its changes.
 */
using System.Collections.Concurrent;

namespace Tamberlow.Window.Tests.Support;

/// <summary>Answers lines of the standard input from inside the frame, one a frame.</summary>
[RunOrder(int.MaxValue)]
public abstract class OrderTaker : Component
{
    private readonly ConcurrentQueue<string> orders = [];

    protected abstract object Obey(string[] order);

    protected override void OnStart()
    {
        // ReadLine blocks, and a background thread does not keep the process alive.
        new Thread(Listen) { IsBackground = true }.Start();
        Console.WriteLine("ready");
    }

    protected override void OnLateUpdate()
    {
        if (orders.TryDequeue(out string? order))
            Console.WriteLine($"answer {Obey(order.Split(' '))}");
    }

    private void Listen()
    {
        while (Console.ReadLine() is { } line)
            orders.Enqueue(line);
    }
}
