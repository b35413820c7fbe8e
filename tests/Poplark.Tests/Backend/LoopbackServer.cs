/*
 * Accepts connections on a loopback port, reads one HTTP request from each, records it and lets
 * the backend produce the reply. The constructor starts the accept loop, and each connection is
 * then served by its own task, so Arrivals is a concurrent queue that tests can read meanwhile.
 * While Hangs is set, requests are recorded and signalled but not answered, until Dispose cancels
 * the wait.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Poplark.StandIns;

namespace Poplark.Tests.Backend;

/// <summary>Serves a local backend over a real socket, and keeps each request exactly as it arrived.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public sealed record Arrival(string Line, Dictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    /// <summary>
    /// Port 0 makes the system pick a free port, so the address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();

    public LoopbackServer(LocalBackend backend)
    {
        Backend = backend;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public LocalBackend Backend { get; }
    public string Address { get; }
    public ConcurrentQueue<Arrival> Arrivals { get; } = [];

    /// <summary>Takes requests and never answers them.</summary>
    public bool Hangs { get; set; }

    /// <summary>Released once for each request left hanging.</summary>
    public SemaphoreSlim Hanging { get; } = new(0);

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (true) _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient connection)
    {
        using var _ = connection;
        var stream = connection.GetStream();
        var arrival = await Read(stream);
        // Recorded before any reply is written, so a client that has its answer can count on the
        // request being listed.
        Arrivals.Enqueue(arrival);
        // Read once per request: clearing Hangs later lets new requests through but does not free
        // those already waiting.
        if (Hangs)
        {
            Hanging.Release();
            await Task.Delay(Timeout.Infinite, closing.Token);
        }

        var words = arrival.Line.Split(' ');
        var request = new HttpRequestMessage(new HttpMethod(words[0]), Address + words[1]) { Content = new ByteArrayContent(arrival.Body) };
        if (arrival.Headers.TryGetValue("Authorization", out var bearer)) request.Headers.Add("Authorization", bearer);

        using var reply = Backend.Answer(request);
        var body = await reply.Content.ReadAsByteArrayAsync();
        var head = $"HTTP/1.1 {(int)reply.StatusCode} Reason\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }

    private static async Task<Arrival> Read(Stream stream)
    {
        // Latin-1 maps each byte to one character and back, so a binary body survives the text
        // reader and Content-Length counts characters too.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var line = (await reader.ReadLineAsync())!.Replace(" HTTP/1.1", "");
        // The blank line after the headers splits into one part, fails the pattern and ends the
        // loop.
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value]) headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        return new Arrival(line, headers, Encoding.Latin1.GetBytes(body));
    }
}
