/*
 * Runs the SDK start-up on a headless host against a local HTTP server that sends a large gzip
 * answer, and times each host step. Run builds the answer, starts the server, steps the host until
 * the SDK reports ready or a minute passes, then prints the frame times. The exit code tells only
 * whether the SDK became ready; the frame times are for the reader to judge.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Hosting;
using Tilva;

namespace Stress;

/// <summary>
/// The longest main-thread frame while the SDK starts against a server whose configuration
/// answer is large (just under the answer limit by default): the answer is decompressed and read
/// off the main thread, so no frame should pay for it.
/// </summary>
internal static class AnswerFrames
{
    public static int Run(double megabytes)
    {
        var entry = "{\"A\":1,\"R\":[{\"U\":1,\"A\":4,\"L\":0,\"V\":0,\"S\":3,\"P\":1}]}";
        // The extra 1 is the comma between entries: an entry has 51 characters, so 3.9 megabytes
        // gives 3,900,000 / 52 = 75,000 entries.
        var count = (int)(megabytes * 1_000_000 / (entry.Length + 1));
        var json = "{\"G\":{\"SessionPeriod\":30},\"Q\":[" + string.Join(",", Enumerable.Repeat(entry, count)) + "]}";
        using var server = new GzipServer(json);
        var folder = Directory.CreateTempSubdirectory("answer-frames").FullName;
        try
        {
            // Declared inside the try so that the host is disposed before the finally block
            // deletes the folder holding its store.
            using var host = new HeadlessHost(prefsPath: Path.Combine(folder, "prefs.json"));
            host.App.PersistentDataPath = folder;
            TilvaSettings.Use(new TilvaSettings { urlDravio = server.Url, urlMirror = server.Url, startupBudgetSeconds = 30 });
            var ready = false;
            host.Build(() => TilvaPreloader.IsTilva(() => ready = true));
            var times = new List<double>();
            var clock = Stopwatch.StartNew();
            // The limit of 60 seconds is twice the SDK's start-up budget set above; running into
            // it leaves ready false and the result 1.
            while (!ready && clock.Elapsed.TotalSeconds < 60)
            {
                var frame = Stopwatch.StartNew();
                host.Step();
                times.Add(frame.Elapsed.TotalMilliseconds);
                // Sleeps after the frame time is taken, so the pause never counts as frame cost.
                Thread.Sleep(1);
            }
            // The first frame creates the SDK and the last one its views (both compile code on the way); the answer is handled between.
            var between = times.Skip(1).SkipLast(1).DefaultIfEmpty(0).Max();
            Console.WriteLine(FormattableString.Invariant(
                $"answer {json.Length / 1e6:F1} MB ({server.CompressedBytes / 1e3:F0} kB gzip): ready={ready} after {clock.Elapsed.TotalSeconds:F2} s, {times.Count} frames; first {times[0]:F1} ms, longest between {between:F1} ms, last (views) {times[^1]:F1} ms; session period {host.Prefs.GetInt("mk_sessionPeriod")}"));
            return ready ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class GzipServer : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly byte[] body;

        public GzipServer(string text)
        {
            using (var buffer = new MemoryStream())
            {
                // The gzip stream must be closed before the buffer is read, because closing writes
                // the last block and the trailer. ToArray still works on the memory stream this
                // closes.
                using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal)) gzip.Write(Encoding.UTF8.GetBytes(text));
                body = buffer.ToArray();
            }
            // Port 0 makes the system pick a free port; the probe then releases it for the HTTP
            // listener, whose prefix needs a definite number.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            Url = $"http://127.0.0.1:{port}";
            Task.Run(Serve);
        }

        public string Url { get; }

        public int CompressedBytes => body.Length;

        /// <summary>
        /// Answers one request at a time, whatever its path or method, with the same compressed
        /// body.
        /// </summary>
        private async Task Serve()
        {
            while (listener.IsListening)
            {
                try
                {
                    var context = await listener.GetContextAsync();
                    await context.Request.InputStream.CopyToAsync(Stream.Null);
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
                catch (Exception) { return; }
            }
        }

        /// <summary>
        /// Closing makes the pending wait for a request throw, which is how the Serve loop ends.
        /// </summary>
        public void Dispose() => listener.Close();
    }
}
