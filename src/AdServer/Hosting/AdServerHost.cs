using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Playroom.AdServer.Configuration;
using Playroom.AdServer.Curator;
using Playroom.AdServer.Endpoints;
using Playroom.AdServer.Storage;

namespace Playroom.AdServer.Hosting;

/// <summary>
/// The development ad server, started in-process or by its own program. Bind it to a loopback address; port 0
/// takes a free port, and <see cref="StartAsync(AdServerConfig, string, string, CancellationToken)"/> returns the
/// address it got.
/// </summary>
public sealed class AdServerHost : IAsyncDisposable
{
    /// <summary>The default address: loopback, a free port.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>The sample configuration that ships beside the server (and beside programs that reference it).</summary>
    public static string SampleConfigPath => Path.Combine(AppContext.BaseDirectory, "sample-config.json");

    /// <summary>The whole body; each form field is bounded by the form reader.</summary>
    const long MostBodyBytes = 1024 * 1024;

    readonly Action<string> _log;
    readonly TimeProvider _time;
    WebApplication? _app;
    StoreWriter? _writer;
    RefusalCounter? _refusals;
    string? _readerConnection;

    /// <param name="log">Receives one line per problem; the standard error stream when not given.</param>
    /// <param name="time">The clock of the stored times and of the reward and rating answers.</param>
    public AdServerHost(Action<string>? log = null, TimeProvider? time = null)
    {
        _log = log ?? Console.Error.WriteLine;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The first address the server is bound to, once started.</summary>
    public Uri? Address { get; private set; }

    public Task<Uri> StartAsync(string configPath, string databasePath, string urls = LoopbackAnyPort, CancellationToken cancel = default) =>
        StartAsync(ConfigLoader.Load(configPath), databasePath, urls, cancel);

    /// <param name="urls">One or more addresses separated by ';'.</param>
    public async Task<Uri> StartAsync(AdServerConfig config, string databasePath, string urls = LoopbackAnyPort, CancellationToken cancel = default)
    {
        if (_app is not null) throw new InvalidOperationException("the ad server is already started");
        var catalog = new AppCatalog(config);
        if (Path.GetDirectoryName(Path.GetFullPath(databasePath)) is { } folder) Directory.CreateDirectory(folder);
        _writer = new StoreWriter(Database.ConnectionString(databasePath, pooled: false), _log);
        _readerConnection = Database.ConnectionString(databasePath, pooled: true);
        var reader = new StoreReader(_readerConnection);
        _refusals = new RefusalCounter(_writer, _time, _log);
        var gate = new RequestGate(catalog, _writer, _refusals, _time, _log);

        var app = Build(urls);
        app.Use(GuardAsync);
        ApiRoutes.Map(app, new ApiHandlers(gate, catalog, reader), new StatusPage(catalog, reader));
        _app = app;
        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            // A port in use or a bad address: give back the database before the caller hears of it.
            await StopAsync(CancellationToken.None);
            throw;
        }
        var bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        Address = new Uri(bound.First());
        return Address;
    }

    WebApplication Build(string urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(AdServerHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MostBodyBytes;
        });
        builder.WebHost.UseUrls(urls);
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.Logging.ClearProviders().AddProvider(new LineLoggerProvider(_log));
        var app = builder.Build();
        app.UseRouting();
        return app;
    }

    /// <summary>A fault inside one request becomes a 500 (a database failure a 503) and one log line; the server goes on.</summary>
    async Task GuardAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client went away; there is nobody to answer.
        }
        catch (Exception e)
        {
            _log($"ad server: {context.Request.Path.Value}: failed: {e.GetType().Name}: {e.Message}");
            // A database that cannot answer now may later (the client tries again); anything else is a fault here.
            if (!context.Response.HasStarted)
                context.Response.StatusCode = e is SqliteException
                    ? StatusCodes.Status503ServiceUnavailable
                    : StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>Finishes the requests in flight, writes what they handed over and closes the database.</summary>
    public async Task StopAsync(CancellationToken cancel = default)
    {
        if (_app is { } app)
        {
            _app = null;
            await app.StopAsync(cancel);
            await app.DisposeAsync();
        }
        if (_refusals is { } refusals)
        {
            _refusals = null;
            await refusals.DisposeAsync();
        }
        if (_writer is { } writer)
        {
            _writer = null;
            await writer.DisposeAsync();
        }
        if (_readerConnection is { } readers)
        {
            _readerConnection = null;
            // Pooled readers keep the file open; the next user of the database file may want to move or delete it.
            using var connection = new SqliteConnection(readers);
            SqliteConnection.ClearPool(connection);
        }
        Address = null;
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
