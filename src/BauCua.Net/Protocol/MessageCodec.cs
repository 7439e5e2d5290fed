using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>Turns messages into bytes and back; anything malformed comes back as null, never as an exception.</summary>
public static class MessageCodec
{
    private delegate IWireMessage FieldReader(ref WireReader from);

    private static readonly FieldReader?[] readers = BuildReaders();

    public static void Write(IWireMessage message, WireWriter to)
    {
        to.Clear();
        to.Byte((byte)message.Type);
        message.WriteFields(to);
    }

    public static byte[] ToBytes(IWireMessage message)
    {
        var writer = new WireWriter();
        Write(message, writer);
        return writer.ToArray();
    }

    /// <summary>The message in <paramref name="bytes"/>, or null when it is oversize, truncated, of an unknown type or out of range.</summary>
    public static IWireMessage? Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty || bytes.Length > ProtocolInfo.MaxMessageBytes)
            return null;
        var reader = readers[bytes[0]];
        if (reader is null)
            return null;
        var from = new WireReader(bytes[1..]);
        var message = reader(ref from);
        return from.Done ? message : null;
    }

    /// <summary>Reads a message only if it is of type <typeparamref name="T"/>.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> bytes) where T : class, IWireMessage => Read(bytes) as T;

    private static FieldReader?[] BuildReaders()
    {
        var table = new FieldReader?[256];
        void Add<T>(MessageType type) where T : IWireMessage<T> => table[(byte)type] = (ref WireReader from) => T.Read(ref from);
        Add<JoinRequest>(MessageType.Join);
        Add<StakeIntent>(MessageType.Stake);
        Add<TakeBackIntent>(MessageType.TakeBack);
        foreach (var kind in SeatIntent.Kinds)
            table[(byte)kind] = (ref WireReader from) => SeatIntent.Read(kind, ref from);
        Add<Welcome>(MessageType.Welcome);
        Add<TableStateMessage>(MessageType.TableState);
        Add<TableEventMessage>(MessageType.TableEvent);
        Add<IntentRefused>(MessageType.IntentRefused);
        Add<PresenceMessage>(MessageType.Presence);
        Add<ConnectionRefused>(MessageType.ConnectionRefused);
        Add<FindTables>(MessageType.FindTables);
        Add<TableFound>(MessageType.TableFound);
        return table;
    }
}
