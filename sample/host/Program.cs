using Microsoft.Extensions.FileProviders;

// Serves a folder on a free loopback port, and prints the address. Any static file server would do as well.
if (args is not [var folder] || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Name the one folder to serve: Ostrel.SampleHost DIR");
    return 1;
}

var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");

var host = builder.Build();
host.UseStaticFiles(new StaticFileOptions
{
    FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
    ServeUnknownFileTypes = true,
});

await host.StartAsync();
Console.WriteLine(host.Urls.Single());
await host.WaitForShutdownAsync();
return 0;
