using System.Numerics;
using Rooms.Wire;

namespace Net;

/// <summary>
/// The stream an observed component writes (on the view's controller) or reads (everywhere else).
/// One instance per client is reused for every view and every send, and the typed methods never box,
/// so streaming allocates nothing per tick. Values carry their type tag, so a reader that reads a
/// different type than was written fails loudly instead of misreading the rest.
/// </summary>
public sealed class NetworkStream
{
    private WireWriter? _writer;
    private WireReader? _reader;

    public bool IsWriting => _writer is not null;

    public bool IsReading => _reader is not null;

    /// <summary>The sender and send time of what is being read (default while writing).</summary>
    public MessageInfo Info { get; private set; }

    /// <summary>True when the controller wrote nothing more for this view.</summary>
    public bool AtEnd => _reader?.AtEnd ?? true;

    public void SendNext(int value) => Writer.WriteValue(value);

    public void SendNext(float value) => Writer.WriteValue(value);

    public void SendNext(double value) => Writer.WriteValue(value);

    public void SendNext(bool value) => Writer.WriteValue(value);

    public void SendNext(Vector3 value) => Writer.WriteValue(value);

    public void SendNext(Quaternion value) => Writer.WriteValue(value);

    public void SendNext(string value) => Writer.WriteValue((object)value);

    public int ReceiveInt() => Reader.ReadIntValue();

    public float ReceiveFloat() => Reader.ReadFloatValue();

    public double ReceiveDouble() => Reader.ReadDoubleValue();

    public bool ReceiveBool() => Reader.ReadBoolValue();

    public Vector3 ReceiveVector3() => Reader.ReadVector3Value();

    public Quaternion ReceiveQuaternion() => Reader.ReadQuaternionValue();

    public string ReceiveString() => Reader.ReadValue() as string ?? throw new WireFormatException("Expected a string in the stream.");

    internal void BeginWrite(WireWriter writer)
    {
        _writer = writer;
        _reader = null;
        Info = default;
    }

    internal void BeginRead(WireReader reader, MessageInfo info)
    {
        _reader = reader;
        _writer = null;
        Info = info;
    }

    internal void End()
    {
        _writer = null;
        _reader = null;
        Info = default;
    }

    private WireWriter Writer => _writer ?? throw new InvalidOperationException("This stream is being read, not written.");

    private WireReader Reader => _reader ?? throw new InvalidOperationException("This stream is being written, not read.");
}
