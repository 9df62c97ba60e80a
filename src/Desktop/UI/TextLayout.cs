using System.Text;

namespace Desktop.UI;

/// <summary>
/// One piece of text broken into lines for one font, size, spacing and box width: each line's
/// UTF-8 bytes (ending in the zero raylib wants) and its width in pixels. Made once and drawn as
/// long as none of those change; a layout let go is refilled for other text, reusing its buffers.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<byte[]> buffers = new();
    private readonly List<float> widths = new();

    public int Count { get; private set; }

    /// <summary>The painter's frame count when this layout was last drawn, so unused layouts can be let go.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Line <paramref name="i"/>'s bytes, zero-terminated.</summary>
    public byte[] Utf8(int i) => buffers[i];

    public float Width(int i) => widths[i];

    public bool IsEmpty(int i) => buffers[i][0] == 0;

    public void Clear() => Count = 0;

    public void Add(string line, float width)
    {
        int bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (Count == buffers.Count) { buffers.Add(new byte[Room(bytes)]); widths.Add(0); }
        else if (buffers[Count].Length < bytes) buffers[Count] = new byte[Room(bytes)];
        var buffer = buffers[Count];
        buffer[Encoding.UTF8.GetBytes(line, buffer)] = 0;
        widths[Count] = width;
        Count++;
    }

    /// <summary>
    /// A buffer's size: room for a read-out that grows by a letter or two ("9 m" to "12 m") when a
    /// layout let go is refilled, so changing text in play finds its buffer big enough.
    /// </summary>
    private static int Room(int bytes) => Math.Max(MinimumBuffer, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)bytes));

    private const int MinimumBuffer = 32;
}
