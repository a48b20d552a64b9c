/*
 * Serves files over plain HTTP and applies a chosen fault to each request. One thread accepts
 * connections and gives every client a thread of its own, which reads the request, records its
 * target, answers once and closes. Tests may change the fault at any time, and a stalled answer
 * notices this and goes on. Disposal sets a flag that ends the running loops and closes the
 * listener, which ends the accepting thread.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ostrel.TestSupport;

/// <summary>A static file server on a real loopback socket, which misbehaves on demand.</summary>
public sealed class FileServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly string _folder;
    private volatile bool _disposed;
    private int _stalled;

    /// <summary>A server that is not listening holds its port and refuses connections.</summary>
    public FileServer(string folder, bool listening = true)
    {
        _folder = folder;
        // Port 0 lets the system choose a free port, so the address can be read only after
        // binding.
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Address = $"http://{_listener.LocalEndPoint}";
        if (listening)
        {
            Listen();
        }
    }

    public string Address { get; }

    /// <summary>The targets that were asked for, as they came over the wire.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Chooses the fault by the request's target.</summary>
    public Func<string, Fault> FaultOf { get; set; } = _ => Fault.None;

    /// <summary>How many answers are stalled, with their client still waiting.</summary>
    public int Stalled => Volatile.Read(ref _stalled);

    public int CountOf(string part) => Requests.Count(target => target.Contains(part));

    /// <summary>Spoils the requests whose target holds the text, and no others.</summary>
    public void Spoil(string part, Fault fault) => FaultOf = target => target.Contains(part) ? fault : Fault.None;

    public void Mend() => FaultOf = _ => Fault.None;

    /// <summary>
    /// Can also be called later, to bring up a server that began by refusing connections.
    /// </summary>
    public void Listen()
    {
        _listener.Listen();
        OnItsOwnThread(() =>
        {
            while (true)
            {
                var client = _listener.Accept();
                OnItsOwnThread(() => Answer(client));
            }
        });
    }

    public void Dispose()
    {
        // Set before the listener closes, so that endless and stalled answers end too.
        _disposed = true;
        _listener.Dispose();
    }

    private static void OnItsOwnThread(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
        {
            // The client has gone, or the test is over.
        }
    })
    { IsBackground = true }.Start();

    private void Answer(Socket client)
    {
        using var wire = new NetworkStream(client, ownsSocket: true);
        var reader = new StreamReader(wire);
        // Takes the middle of the request line: "GET /a.bin HTTP/1.1" gives "/a.bin". If the
        // client closes without a word, the exception ends this thread quietly.
        var target = reader.ReadLine()?.Split(' ')[1] ?? throw new IOException("No request came.");
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        // Recorded before the fault is chosen, so a FaultOf that counts requests already sees the
        // current one.
        Requests.Enqueue(target);
        var path = _folder + Uri.UnescapeDataString(target.Split('?')[0]);
        void Head(string status, long? length = 0) => wire.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\nConnection: close\r\n{(length is null ? "" : $"Content-Length: {length}\r\n")}\r\n"));

        // A missing file gives 404 whatever fault is set, and FaultOf is not asked.
        switch (File.Exists(path) ? FaultOf(target) : Fault.NotFound)
        {
            case Fault.HangUp:
                break;
            case Fault.NotFound:
                Head("404 Not Found");
                break;
            case Fault.Unavailable:
                Head("503 Service Unavailable");
                break;
            case Fault.Endless:
                Head("200 OK", length: null);
                // Ends on disposal, or when the client has gone and the write throws.
                for (var filler = new byte[64 * 1024]; !_disposed;)
                {
                    wire.Write(filler);
                }

                break;
            case Fault.None:
                Head("200 OK", new FileInfo(path).Length);
                client.SendFile(path);
                break;
            // Cut, Stall and FlippedBit share this path. The head promises the full length and
            // half of the body follows: 50,000 of 100,000 bytes.
            case var fault:
                var body = File.ReadAllBytes(path);
                var half = body.Length / 2;
                Head("200 OK", body.Length);
                wire.Write(body, 0, half);
                // Flips the top bit of the first byte in the second half; for the other faults,
                // XOR with 0 changes nothing.
                body[half] ^= (byte)(fault == Fault.FlippedBit ? 0x80 : 0);
                if (fault == Fault.Stall)
                {
                    Stall(client, target);
                }

                // After a cut nothing more is sent, and the connection closes short of the
                // promised length.
                wire.Write(body, half, fault == Fault.Cut ? 0 : body.Length - half);
                break;
        }
    }

    private void Stall(Socket client, string target)
    {
        Interlocked.Increment(ref _stalled);
        // Waits until disposal, another fault for this target, or a readable socket, which here
        // means that the client has closed. The poll's 5 ms also keep the loop from spinning.
        while (!_disposed && FaultOf(target) == Fault.Stall && !client.Poll(TimeSpan.FromMilliseconds(5), SelectMode.SelectRead))
        {
        }

        Interlocked.Decrement(ref _stalled);
    }
}
