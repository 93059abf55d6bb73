/*
 * Measures request rate, latency and processor time of the local server against a bare Kestrel
 * endpoint, with one HttpClient driving both. Main parses the options, starts both peers,
 * registers an account for its token and describes the phases as request factories. RunAsync first
 * warms up each selected phase, then runs them in alternating slices, whose Figures are pooled per
 * phase before the ratios are printed. The exit code is 2 for an unknown option or a missing
 * value, 1 when a measured request failed in a full comparison, and otherwise 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;

namespace Zuthrane.Load;

/// <summary>
/// Loads the local server on 127.0.0.1 beside a bare ASP.NET Core endpoint in the same process and run, so the
/// figures are ratios under the same machine load. Every phase is bounded by a request count and a time; the tool
/// stops by itself.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var clients = 32;
        var seconds = 5.0;
        var warmUp = 3.0;
        var maxRequests = 2_000_000;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option without a value to the usage text, and ++i consumes
                // the value so that it is not read as an option. Values are clamped, not refused:
                // 1000 clients become 256 and 0 becomes 1.
                case "--clients" when i + 1 < args.Length:
                    clients = Math.Clamp(int.Parse(args[++i], CultureInfo.InvariantCulture), 1, 256);
                    break;
                case "--seconds" when i + 1 < args.Length:
                    seconds = Math.Clamp(double.Parse(args[++i], CultureInfo.InvariantCulture), 0.5, 60);
                    break;
                case "--warm-up" when i + 1 < args.Length:
                    warmUp = Math.Clamp(double.Parse(args[++i], CultureInfo.InvariantCulture), 0, 60);
                    break;
                case "--max" when i + 1 < args.Length:
                    maxRequests = Math.Clamp(int.Parse(args[++i], CultureInfo.InvariantCulture), 1, 10_000_000);
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("Usage: Zuthrane.Load [--clients N (32)] [--seconds S (5, at most 60)] [--warm-up S per phase (3)] [--max N per phase] [--only PHASE (for a profiler)]");
                    return 2;
            }
        }

        // A fresh name per run gives the server an empty data directory of its own. The peers and
        // the client are disposed when the try block is left, before the finally block deletes the
        // directory.
        var root = Path.Combine(Path.GetTempPath(), "zuthrane-load", Guid.NewGuid().ToString("N"));
        try
        {
            await using var bare = await BareEndpoint.StartAsync();
            // The lookup answers null for every key, so no setting from the machine enters through
            // it. RegisterAsync uses the same object, so client and server agree on the client key
            // and the signed prefix.
            var settings = ZuthraneSettings.Load(_ => null);
            await using var server = await LocalServer.StartAsync(new LocalServerOptions
            {
                Port = 0, DataRoot = root, Settings = settings, LogSink = DropLine,
            });

            using var http = NewClient(clients);
            var token = await RegisterAsync(http, server, settings);
            // The first field of Linux's /proc/loadavg is the one-minute average; it is printed
            // again at the end to show whether the machine's load changed meanwhile.
            Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}, {Environment.ProcessorCount} cores, {clients} clients, {seconds} s per phase in turns of {Slice} s");

            var readBody = ApiJson.SerializeRequest(new UserGetInfoRequest());
            using (var sample = Call(server, UserGetInfoRequest.Contract.Path, readBody, token))
            using (var answer = await http.SendAsync(sample))
            {
                // The second peer answers as many bytes as the read, to tell the size's cost from the server's own.
                bare.SizedBody = new byte[(await answer.Content.ReadAsByteArrayAsync()).Length];
                // Only the length matters here: the client reads this body to its end but never
                // parses it.
                Array.Fill(bare.SizedBody, (byte)' ');
                Console.WriteLine($"the read answers {bare.SizedBody.Length:N0} bytes");
            }

            var readAddress = new Uri(server.ApplicationHostUrl + UserGetInfoRequest.Contract.Path);
            var readBytes = Encoding.UTF8.GetBytes(readBody);
            var writeAddress = new Uri(server.ApplicationHostUrl + UserChangeProfileRequest.Contract.Path);
            // The bodies are serialised ahead, so that cost stays out of the measurement, and the
            // thousand different names make neighbouring writes carry different values.
            var writeBodies = Enumerable.Range(0, 1000).Select(n => Encoding.UTF8.GetBytes(ApiJson.SerializeRequest(new UserChangeProfileRequest
            {
                userName = "Load" + n.ToString(CultureInfo.InvariantCulture),
                langType = 1,
            }))).ToArray();
            // All workers of the write phase share this counter, hence the interlocked increment.
            // The first write takes body 1 and the thousandth body 0; masking with int.MaxValue
            // keeps the index from going negative once the counter wraps.
            var writeNumber = 0;
            // Factories rather than messages, because an HttpRequestMessage can be sent only once.
            // The names are also the keys of the result lookups below and what --only matches, so
            // a renamed phase must be renamed there too.
            var phases = new (string Name, Func<HttpRequestMessage> Request)[]
            {
                // The bare endpoint's turn stands between the read's and the write's, so each round's ratios compare
                // neighbouring half-seconds.
                ("authenticated read", () => Call(readAddress, readBytes, token)),
                ("bare endpoint", () => new HttpRequestMessage(System.Net.Http.HttpMethod.Get, bare.Address)),
                ("write", () => Call(writeAddress, writeBodies[(Interlocked.Increment(ref writeNumber) & int.MaxValue) % writeBodies.Length], token)),
                ("bare, read's size", () => new HttpRequestMessage(System.Net.Http.HttpMethod.Get, bare.SizedAddress)),
            };

            // A case-sensitive prefix match: "bare" selects both bare phases, "write" just one.
            // Without --only all four run.
            var measured = phases.Where(p => only is null || p.Name.StartsWith(only, StringComparison.Ordinal)).ToArray();

            // Every phase runs unmeasured first, long enough for the runtime to compile its hot code in its last tier:
            // until then the code carries the profiler's probes, which cost a quarter of the time under this load.
            foreach (var (_, request) in measured)
            {
                if (warmUp > 0)
                {
                    // The figures are dropped, so failures during the warm-up do not affect the
                    // exit code.
                    await RunAsync(http, request, clients, warmUp, maxRequests);
                }
            }

            // The phases take turns in short slices, so a change of the machine's load falls on each of them alike.
            var slices = measured.ToDictionary(p => p.Name, _ => new List<Figures>());
            // Five seconds make 10 rounds of half a second. At least one round runs, which
            // RoundRatios needs to have a ratio to print.
            var rounds = Math.Max(1, (int)Math.Round(seconds / Slice));
            for (var round = 0; round < rounds; round++)
            {
                foreach (var (name, request) in measured)
                {
                    // The request cap is shared out over the rounds, 2,000,000 over 10 being
                    // 200,000 a slice. A cap below the number of rounds would divide to 0 and send
                    // nothing, hence the minimum of 1.
                    slices[name].Add(await RunAsync(http, request, clients, Slice, Math.Max(1, maxRequests / rounds)));
                }
            }

            var results = slices.ToDictionary(s => s.Key, s => Figures.Sum(s.Value));
            foreach (var (name, figures) in results)
            {
                Console.WriteLine($"{name,-20} {figures.PerSecond,9:N0} req/s  p50 {figures.P50Ms,6:0.00} ms  p99 {figures.P99Ms,6:0.00} ms  {figures.CpuMicroseconds,6:0.0} µs cpu/req  {figures.Count:N0} requests, {figures.Failures} failed");
            }

            // The comparisons below look phases up by name and would throw for one that --only
            // left out, so a filtered run ends here.
            if (only is not null)
            {
                return 0;
            }

            var bareRate = results["bare endpoint"].PerSecond;
            Console.WriteLine($"read / bare  {results["authenticated read"].PerSecond / bareRate:0.00} (rounds: {RoundRatios(slices, "authenticated read", "bare endpoint")})");
            Console.WriteLine($"read / bare of the read's size {results["authenticated read"].PerSecond / results["bare, read's size"].PerSecond:0.00}");
            Console.WriteLine($"write / bare {results["write"].PerSecond / bareRate:0.000} (rounds: {RoundRatios(slices, "write", "bare endpoint")})");
            // These ratios put the bare peer on top, so that here too a higher figure favours the
            // server: 20 µs bare against 40 µs for a read gives 0.50.
            Console.WriteLine($"processor time per request, bare / read {results["bare endpoint"].CpuMicroseconds / results["authenticated read"].CpuMicroseconds:0.00}, bare / write {results["bare endpoint"].CpuMicroseconds / results["write"].CpuMicroseconds:0.000}");
            Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} after");
            return results.Values.Any(f => f.Failures > 0) ? 1 : 0;
        }
        finally
        {
            try
            {
                // An IOException, which includes a directory that was never created, is ignored so
                // that it cannot replace the run's own result or exception.
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The lowest, median and highest ratio of two phases' rates over the rounds, each round's pair taken together.</summary>
    private static string RoundRatios(Dictionary<string, List<Figures>> slices, string phase, string peer)
    {
        // Zip pairs by index, which is the round, since each round adds one slice to every phase.
        // With 10 rounds the median is element 5, the upper of the middle two.
        var ratios = slices[phase].Zip(slices[peer], (a, b) => a.PerSecond / b.PerSecond).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"min {ratios[0]:0.000}, median {ratios[ratios.Length / 2]:0.000}, max {ratios[^1]:0.000}");
    }

    /// <summary>
    /// Receives the server's log lines and discards them, so console output neither mixes with the
    /// figures nor costs time during a phase.
    /// </summary>
    private static void DropLine(string line)
    {
    }

    /// <summary>
    /// One connection per worker, so that requests do not queue for a connection in the client, and
    /// no age limit, so that none is replaced in the middle of a slice.
    /// </summary>
    private static HttpClient NewClient(int clients) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = clients,
        UseProxy = false,
        PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    /// <summary>
    /// For single calls outside the phases: it builds the address and the body bytes anew each
    /// time. A null token leaves out the Authorization header, as registration needs.
    /// </summary>
    private static HttpRequestMessage Call(LocalServer server, string path, string body, string? token) =>
        Call(new Uri(server.ApplicationHostUrl + path), Encoding.UTF8.GetBytes(body), token);

    /// <summary>
    /// One instance serves the content of all requests, concurrent ones included, so it must not be
    /// changed after this.
    /// </summary>
    private static readonly MediaTypeHeaderValue JsonType = new("application/json") { CharSet = "utf-8" };

    /// <summary>
    /// A call as the game sends it. Address, body and header values are made once per phase, as the bare peer's
    /// address is, so the client's share of a request is no larger for the server than for its peer.
    /// </summary>
    private static HttpRequestMessage Call(Uri address, byte[] body, string? token)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = JsonType;
        var message = new HttpRequestMessage(System.Net.Http.HttpMethod.Post, address) { Content = content };
        message.Headers.TryAddWithoutValidation("App-Version", "1.0.0");
        message.Headers.TryAddWithoutValidation("Device-Unique-Id", "load-device");
        message.Headers.TryAddWithoutValidation("OS-Type", "2");
        if (token is not null)
        {
            message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        }

        return message;
    }

    /// <summary>
    /// Registers a new account with a freshly generated key and a proof signed by it, and returns
    /// the token that the read and write phases send. An answer without a token throws, which ends
    /// the run before any phase starts.
    /// </summary>
    private static async Task<string> RegisterAsync(HttpClient http, LocalServer server, ZuthraneSettings settings)
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        using var message = Call(server, UserRegisterRequest.Contract.Path, ApiJson.SerializeRequest(new UserRegisterRequest
        {
            userName = "Load",
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = "load-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = settings.ClientKey,
        }), null);
        using var answer = await http.SendAsync(message);
        var envelope = ApiJson.DeserializeResponse<UserRegisterResponse>(await answer.Content.ReadAsStringAsync());
        return envelope?.content?.token ?? throw new InvalidOperationException("The server gave no token to the new account.");
    }

    // Seconds of one turn of a phase.
    private const double Slice = 0.5;

    /// <summary>
    /// The result of one slice, or of several pooled by Sum. Latencies are Stopwatch ticks and come
    /// from RunAsync in worker order; the quantiles need them ascending, which only Sum ensures, so
    /// read P50Ms and P99Ms from a summed record.
    /// </summary>
    private sealed record Figures(int Count, int Failures, double Seconds, long[] Latencies, double CpuSeconds)
    {
        /// <summary>
        /// Count includes failed requests, so a rate should be read together with Failures.
        /// </summary>
        public double PerSecond => Count / Seconds;

        /// <summary>The process's processor time per request (client and server together), less swayed by other load.</summary>
        public double CpuMicroseconds => Count == 0 ? 0 : CpuSeconds * 1e6 / Count;

        public double P50Ms => Quantile(0.5);

        public double P99Ms => Quantile(0.99);

        /// <summary>
        /// Takes the element at the truncated position q * length, with no interpolation: of five
        /// latencies the median is index 2. The Min keeps q = 1 inside the array, and ticks become
        /// milliseconds through the Stopwatch's frequency.
        /// </summary>
        private double Quantile(double q) =>
            Latencies.Length == 0 ? 0 : Latencies[(int)Math.Min(Latencies.Length - 1, q * Latencies.Length)] * 1000.0 / Stopwatch.Frequency;

        /// <summary>
        /// Adds counts and seconds instead of averaging rates, and sorts all latencies together, so
        /// quantiles cover every request: 10,000 and 6,000 requests in half a second each give
        /// 16,000 a second.
        /// </summary>
        public static Figures Sum(List<Figures> parts) => new(parts.Sum(p => p.Count), parts.Sum(p => p.Failures),
            parts.Sum(p => p.Seconds), parts.SelectMany(p => p.Latencies).Order().ToArray(), parts.Sum(p => p.CpuSeconds));
    }

    /// <summary>
    /// Each worker sends its next request only once the last is answered, so at most one per client
    /// is in flight. The deadline is tested before a send: requests under way then still finish and
    /// count, and the measured time runs until the last of them is done.
    /// </summary>
    private static async Task<Figures> RunAsync(HttpClient http, Func<HttpRequestMessage> request, int clients, double seconds, int maxRequests)
    {
        var issued = 0;
        var failures = 0;
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var latencies = new List<long>[clients];
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, clients).Select(async worker =>
        {
            // Each worker writes only to its own list, so recording a latency needs no lock; the
            // lists are joined after all workers have ended. The starting capacity of 16,384
            // avoids early regrowth.
            var own = latencies[worker] = new List<long>(1 << 14);
            while (Stopwatch.GetTimestamp() < deadline && Interlocked.Increment(ref issued) <= maxRequests)
            {
                var start = Stopwatch.GetTimestamp();
                using var message = request();
                try
                {
                    using var answer = await http.SendAsync(message, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
                    if (answer.StatusCode != HttpStatusCode.OK)
                    {
                        Interlocked.Increment(ref failures);
                    }
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failures);
                }

                // Reached after a failure too, so a refused or broken request counts towards the
                // total and the latencies as well as the failures.
                own.Add(Stopwatch.GetTimestamp() - start);
            }
        }).ToArray();
        await Task.WhenAll(workers).ConfigureAwait(false);
        watch.Stop();
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        // The total is taken from the latencies, not from issued, which workers also raise on the
        // attempt that finds the cap reached.
        var all = latencies.SelectMany(l => l).ToArray();
        return new Figures(all.Length, failures, watch.Elapsed.TotalSeconds, all, cpu);
    }

    /// <summary>The peer: Kestrel on loopback answering one fixed small JSON body, nothing else in the pipeline.</summary>
    private sealed class BareEndpoint : IAsyncDisposable
    {
        private readonly WebApplication _app;

        private BareEndpoint(WebApplication app, Uri address)
        {
            _app = app;
            Address = address;
            // Yields "/bare-sized", which has to match the second route mapped in StartAsync.
            SizedAddress = new Uri(address + "-sized");
        }

        public Uri Address { get; }

        public Uri SizedAddress { get; }

        /// <summary>
        /// Read by the handler on each request; it is empty until Main sets it from the sampled
        /// read, before the first phase.
        /// </summary>
        public byte[] SizedBody { get; set; } = [];

        public static async Task<BareEndpoint> StartAsync()
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.Logging.ClearProviders();
            // Port 0 lets the system choose a free port, so the address is known only after the
            // start and is then read from app.Urls.
            builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
            var app = builder.Build();
            var body = "{\"status\":200,\"content\":{\"ok\":true}}"u8.ToArray();
            app.MapGet("/bare", (HttpContext http) =>
            {
                http.Response.ContentType = "application/json";
                return http.Response.Body.WriteAsync(body).AsTask();
            });
            // The handler needs the endpoint object, whose constructor needs the bound address, so
            // it captures this variable and reads it per request. The address is handed out only
            // after the assignment, so self is set by the time a client can call.
            BareEndpoint? self = null;
            app.MapGet("/bare-sized", (HttpContext http) =>
            {
                http.Response.ContentType = "application/json";
                http.Response.ContentLength = self!.SizedBody.Length;
                return http.Response.Body.WriteAsync(self.SizedBody).AsTask();
            });
            await app.StartAsync().ConfigureAwait(false);
            var bound = app.Urls.First().Replace("[::1]", "127.0.0.1", StringComparison.Ordinal);
            self = new BareEndpoint(app, new Uri(bound.TrimEnd('/') + "/bare"));
            return self;
        }

        public async ValueTask DisposeAsync()
        {
            // Stops the listener before the application and its services are disposed.
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
        }
    }
}
