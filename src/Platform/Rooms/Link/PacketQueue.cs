/*
 * Keeps packets back to back in one byte array between head and tail, while a parallel queue of
 * entries records where each one lies and when it is due. Enqueue appends at tail and DrainDue
 * consumes from head, so entry offsets and the two indices must change together.
 */
using LiteNetLib;

namespace Platform.Rooms;

/// <summary>Packets waiting for their due time, in one reused buffer: the outgoing queue until the next send, and the simulated network delay.</summary>
internal sealed class PacketQueue
{
    readonly record struct Entry(int Offset, int Length, DeliveryMethod Delivery, long DueMs);

    public delegate void PacketAction(ReadOnlySpan<byte> packet, DeliveryMethod delivery);

    readonly Queue<Entry> entries = new();
    byte[] buffer = new byte[4096];
    int head;
    int tail;

    public int Count => entries.Count;

    public void Enqueue(ReadOnlySpan<byte> packet, DeliveryMethod delivery, long dueMs)
    {
        // With 4096 bytes, head 3000 and tail 4000, a 200-byte packet does not fit at the end; the
        // 1000 live bytes move to 0 and the packet lands at 1000.
        if (tail + packet.Length > buffer.Length)
        {
            var live = tail - head;
            if (live + packet.Length > buffer.Length)
                Array.Resize(ref buffer, Math.Max(buffer.Length * 2, live + packet.Length));
            Buffer.BlockCopy(buffer, head, buffer, 0, live);
            RebaseEntries(head);
            tail = live;
            head = 0;
        }
        packet.CopyTo(buffer.AsSpan(tail));
        entries.Enqueue(new Entry(tail, packet.Length, delivery, dueMs));
        tail += packet.Length;
    }

    /// <summary>Hands every packet due by <paramref name="nowMs"/> to the action, oldest first; returns how many.</summary>
    public int DrainDue(long nowMs, PacketAction action)
    {
        var drained = 0;
        // Stops at the first packet not yet due, even if a later one is.
        while (entries.TryPeek(out var entry) && entry.DueMs <= nowMs)
        {
            entries.Dequeue();
            // Moved before the action runs, so that a Clear made inside it is not overwritten.
            head = entry.Offset + entry.Length;
            action(buffer.AsSpan(entry.Offset, entry.Length), entry.Delivery);
            drained++;
        }
        if (entries.Count == 0)
            head = tail = 0;
        return drained;
    }

    public void Clear()
    {
        entries.Clear();
        head = tail = 0;
    }

    void RebaseEntries(int shift)
    {
        // One full turn of the queue keeps its order.
        for (var i = entries.Count; i > 0; i--)
        {
            var entry = entries.Dequeue();
            entries.Enqueue(entry with { Offset = entry.Offset - shift });
        }
    }
}
