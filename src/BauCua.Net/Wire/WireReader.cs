using System.Buffers.Binary;
using System.Text;

namespace BauCua.Net.Wire;

/// <summary>
/// Reads one message from bytes that came off the network. Every read names the range it accepts; the first
/// short or out-of-range read marks the message bad and every later read returns a default, so a decoder reads
/// straight through and asks <see cref="Done"/> once at the end.
/// </summary>
public ref struct WireReader
{
    private static readonly UTF8Encoding strictUtf8 = new(false, true);
    private readonly ReadOnlySpan<byte> data;
    private int position;

    public WireReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
    }

    public bool Failed { get; private set; }

    /// <summary>True when every read was in range and nothing is left over.</summary>
    public readonly bool Done => !Failed && position == data.Length;

    public byte Byte(byte min = byte.MinValue, byte max = byte.MaxValue)
    {
        var span = Take(1);
        return span.IsEmpty ? default : Check(span[0], min, max);
    }

    public bool Bool() => Byte(0, 1) == 1;

    public ushort UInt16(ushort min = ushort.MinValue, ushort max = ushort.MaxValue)
    {
        var span = Take(2);
        return span.IsEmpty ? default : Check(BinaryPrimitives.ReadUInt16LittleEndian(span), min, max);
    }

    public int Int32(int min, int max)
    {
        var span = Take(4);
        return span.IsEmpty ? default : Check(BinaryPrimitives.ReadInt32LittleEndian(span), min, max);
    }

    public uint UInt32(uint min = uint.MinValue, uint max = uint.MaxValue)
    {
        var span = Take(4);
        return span.IsEmpty ? default : Check(BinaryPrimitives.ReadUInt32LittleEndian(span), min, max);
    }

    public long Int64(long min, long max)
    {
        var span = Take(8);
        return span.IsEmpty ? default : Check(BinaryPrimitives.ReadInt64LittleEndian(span), min, max);
    }

    public T Enum<T>(T max) where T : struct, System.Enum
    {
        var raw = Byte(0, Convert.ToByte(max, System.Globalization.CultureInfo.InvariantCulture));
        return (T)System.Enum.ToObject(typeof(T), raw);
    }

    public byte[] Bytes(int count)
    {
        var span = Take(count);
        return span.IsEmpty ? [] : span.ToArray();
    }

    /// <summary>A short text of at most <paramref name="maxBytes"/> bytes of valid UTF-8.</summary>
    public string Text(int maxBytes)
    {
        var count = Byte(0, (byte)Math.Min(maxBytes, byte.MaxValue));
        if (Failed)
            return "";
        var span = Take(count);
        if (Failed)
            return "";
        try
        {
            return strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException)
        {
            Failed = true;
            return "";
        }
    }

    /// <summary>Marks the message bad from a check the decoder makes itself.</summary>
    public void Fail() => Failed = true;

    private ReadOnlySpan<byte> Take(int count)
    {
        if (Failed || count < 0 || data.Length - position < count)
        {
            Failed = true;
            return [];
        }
        var span = data.Slice(position, count);
        position += count;
        return count == 0 ? [] : span;
    }

    private T Check<T>(T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0 || value.CompareTo(max) > 0)
        {
            Failed = true;
            return min;
        }
        return value;
    }
}
