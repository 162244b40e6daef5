namespace Ombrel.Engine;

/// <summary>A downloadable group of assets. <paramref name="Hash"/>, when given, is the file's SHA-256 in lower-case hex.</summary>
public sealed record Bundle(string Name, string[] Assets, string[] Dependencies, string? Hash = null);

/// <summary>Which bundle owns which asset. Content fills it through <c>content.Section&lt;BundleCatalog&gt;()</c>.</summary>
public sealed class BundleCatalog
{
    private readonly Dictionary<string, Bundle> m_Bundles = new(StringComparer.OrdinalIgnoreCase);

    public static BundleCatalog Current => Application.Current.Content.Section<BundleCatalog>();

    /// <summary>The name of the folder that holds this platform's bundles.</summary>
    public static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public void Add(Bundle bundle) => m_Bundles[bundle.Name] = bundle;

    public Bundle? Find(string name) => m_Bundles.GetValueOrDefault(name);

    public Bundle? OwnerOf(string asset) => m_Bundles.Values.FirstOrDefault(bundle => bundle.Assets.Contains(asset, StringComparer.OrdinalIgnoreCase));
}
