using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using KVX;
using KVX.Models;

namespace Poplark.Tools;

/// <summary>The game against a backend that never answers, or is not there: neither may cost a frame or a slow exit.</summary>
public static class BackendBench
{
    /// <summary>Seconds played against each server: long enough for time-outs, login retries, uploads and house ads.</summary>
    private const float PlaySeconds = 25;

    [Bench]
    public static void Hanging(BenchReport report)
    {
        using var server = new SilentServer();
        Measure(report, "hanging", server.Address);
        report.Note("backend: requests left hanging", server.Held, "");
    }

    [Bench]
    public static void Dead(BenchReport report)
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var address = new Uri($"http://{closed.LocalEndpoint}");
        closed.Stop();
        Measure(report, "dead", address);
    }

    private static void Measure(BenchReport report, string server, Uri address)
    {
        using var game = new Driver(new DriverOptions { Backend = address, AllowErrors = true });
        game.WaitUntil(() => game.Scene.StartsWith("MapLevel", StringComparison.Ordinal));
        // Frames keep to real time, so that replies and time-outs fall between the frames as they would in play.
        var frames = new List<double>();
        var clock = Stopwatch.StartNew();
        for (var frame = 1; frame * game.Options.FrameSeconds <= PlaySeconds; frame++)
        {
            frames.Add(BenchReport.Time(() => game.Step()));
            var due = TimeSpan.FromSeconds(frame * game.Options.FrameSeconds) - clock.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
        }

        report.AtMost($"backend: frame, {server} server, 99th percentile", BenchReport.Percentile(frames, 0.99), 4, "ms");
        // The worst frame holds what is done once in a run, such as building the coders of the replies.
        report.AtMost($"backend: frame, {server} server, worst", frames.Max(), 50, "ms");

        // Closing as the window does: the pause posts what waits, then the quit gives it a moment.
        var closing = BenchReport.Time(() =>
        {
            game.App.SetPaused(true);
            game.App.Quit();
        });
        report.AtMost($"backend: closing, {server} server", closing, 1000, "ms");
    }

    /// <summary>Lets the device log in, then takes every other request and never answers it.</summary>
    private sealed class SilentServer : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource closing = new();
        private int held;

        public SilentServer()
        {
            listener.Start();
            Address = new Uri($"http://{listener.LocalEndpoint}");
            _ = Task.Run(Accept);
        }

        public Uri Address { get; }

        public int Held => held;

        public void Dispose()
        {
            closing.Cancel();
            listener.Dispose();
        }

        private static byte[] Reply(string contentType, byte[] body) =>
        [
            .. Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"),
            .. body,
        ];

        private async Task Accept()
        {
            while (!closing.IsCancellationRequested)
                _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        }

        private async Task Serve(TcpClient connection)
        {
            using var _ = connection;
            var reader = new StreamReader(connection.GetStream(), Encoding.Latin1);
            var line = await reader.ReadLineAsync(closing.Token) ?? "";
            var length = 0;
            while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } header)
            {
                if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(header[15..]);
            }

            // Read to the end, since closing on unread bytes would reset the connection before the reply is read.
            await reader.ReadBlockAsync(new char[length], closing.Token);

            byte[]? answer = line.Split(' ') switch
            {
                [_, var path, ..] when path.StartsWith("/api/config", StringComparison.Ordinal) => Reply("application/json", "{}"u8.ToArray()),
                [_, "/api/auth/sdk/login", ..] => Reply(RequestInfo.MessagePackContentType, WireFormat.Pack(new LoginResponse
                {
                    accessToken = "bench",
                    utcTime = DateTime.UtcNow.Ticks,
                    allowTracking = true,
                })),
                _ => null,
            };
            if (answer is not null)
            {
                await connection.GetStream().WriteAsync(answer, closing.Token);
                return;
            }

            Interlocked.Increment(ref held);
            await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }
}
