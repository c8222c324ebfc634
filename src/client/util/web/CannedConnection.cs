namespace Corvane;

/// <summary>
/// A connection that answers with one fixed reply and drops whatever is written to it, so that the HTTP client's
/// own code can run through a whole exchange without any server.
/// </summary>
sealed class CannedConnection(byte[] reply) : Stream
{
    readonly MemoryStream answer = new(reply, writable: false);

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => answer.Read(buffer, offset, count);

    public override void Write(byte[] buffer, int offset, int count) { }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
