using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>One message of the protocol: its type byte, and how its fields go on the wire after it.</summary>
public interface IWireMessage
{
    MessageType Type { get; }

    void WriteFields(WireWriter to);
}

/// <summary>A message that can be read back; <see cref="Read"/> range-checks every field.</summary>
public interface IWireMessage<out TSelf> : IWireMessage
    where TSelf : IWireMessage<TSelf>
{
    static abstract TSelf Read(ref WireReader from);
}
