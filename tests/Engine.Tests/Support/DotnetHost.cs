namespace Engine.Tests.Support;

/// <summary>The dotnet host that runs these tests, to start child processes (probes, the game) with the same runtime.</summary>
internal static class DotnetHost
{
    public static string Path()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        string? self = Environment.ProcessPath;
        return self != null && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
