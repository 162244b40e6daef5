/*
 * Downloads the asset bundles that the first panels need, behind a full-screen progress overlay.
 * Run is a coroutine: it works out the files from the bundle catalogue, drops those already
 * present, and lets DownloadAll fetch the rest one by one with retries. DownloadFile checks and
 * saves each body and reports through m_FileDone, while the overall result lands in Succeeded.
 * Callers should read Succeeded only after Run has ended.
 */
using System.Security.Cryptography;

namespace Ombrel;

/// <summary>One run of fetching the asset bundles that the first panels need. It does nothing unless the stored settings ask for it.</summary>
public sealed class BootBundleDownload
{
    public const string RemoteAssetBundleBaseUrlKey = "ZANTH_REMOTE_AB_BASE_URL";
    public const string EnableRemoteAssetBundleKey = "ZANTH_ENABLE_REMOTE_AB";
    public const string ForceDownloadBootBundlesKey = "ZANTH_FORCE_DOWNLOAD_BOOT_BUNDLES";

    private const string Tag = "[BootBundles]";
    private const string FileTag = "[BootBundles][DownloadFile]";
    /// <summary>
    /// Tries for each file in all, the first one included.
    /// </summary>
    private const int Attempts = 3;
    private const float RetrySeconds = 0.5f;
    private const float FailureNoticeSeconds = 2;
    private const float TimeoutSeconds = 30;

    private static readonly string[] s_BootAssets = ["LoadingUI", "MainPanel", "VipRewardShowcasePanel", "GiftPackageDetailPanel"];

    /// <summary>
    /// Set by CreateBootDownloadOverlay, which must therefore run before DownloadAll writes to it.
    /// </summary>
    private Label m_Label = null!;
    /// <summary>
    /// How DownloadFile tells DownloadAll that the file was saved, since a coroutine has no return
    /// value. It is cleared before each file.
    /// </summary>
    private bool m_FileDone;

    /// <summary>
    /// Needs both the switch set to 1 and an address; with either missing, Run succeeds without
    /// doing anything.
    /// </summary>
    public static bool IsRequired => Prefs.Plain.GetInt(EnableRemoteAssetBundleKey) == 1 && BaseUrl.Length > 0;

    /// <summary>Where downloaded bundles are kept.</summary>
    public static string Folder => PlatformFolder(Application.Current.Settings.DataDirectory ?? Path.Combine(Path.GetTempPath(), "Ombrel"));

    /// <summary>The outcome, once <see cref="Run"/> has ended.</summary>
    public bool Succeeded { get; private set; }

    private static string BaseUrl => Prefs.Plain.GetString(RemoteAssetBundleBaseUrlKey, "");

    /// <summary>
    /// Puts exactly one slash between the parts when the base has none at its end: "a/b" and "ui"
    /// give "a/b/ui", as do "a/b/" and "ui". An empty base gives the bare file name.
    /// </summary>
    public static string CombineUrl(string baseUrl, string fileName) =>
        baseUrl.Length == 0 || baseUrl.EndsWith('/') ? baseUrl + fileName : $"{baseUrl}/{fileName}";

    /// <summary>The files of the first panels' bundles and of everything those depend on.</summary>
    public static List<BundleFile> CollectBootBundleFileNames()
    {
        // Shared by all the roots, so a bundle that two panels need is listed once. An asset that
        // no bundle owns is left out.
        var names = new List<string>();
        foreach (var owner in s_BootAssets.Select(GetOwnerBundleName).OfType<string>())
            CollectBundleAndDepends(owner, names);
        return names.ConvertAll(name => new BundleFile(name, BundleCatalog.Current.Find(name)?.Hash ?? ""));
    }

    public static string? GetOwnerBundleName(string assetName) => BundleCatalog.Current.OwnerOf(assetName)?.Name;

    /// <summary>Adds a bundle and all that it depends on, in lower case and each once.</summary>
    public static void CollectBundleAndDepends(string rootBundle, ICollection<string> bundleNames)
    {
        // Walks the dependencies breadth first. If A needs B and C, and both need D, the names
        // come out as A, B, C, D; D is queued twice and skipped the second time.
        var queue = new Queue<string>([rootBundle]);
        while (queue.TryDequeue(out var name))
        {
            // This check also ends the walk when bundles depend on each other in a circle. Names
            // already in the caller's collection count as done, and their dependencies are not
            // visited.
            if (name.Length == 0 || bundleNames.Contains(name.ToLowerInvariant()))
                continue;
            bundleNames.Add(name.ToLowerInvariant());
            Array.ForEach(BundleCatalog.Current.Find(name)?.Dependencies ?? [], queue.Enqueue);
        }
    }

    /// <summary>Whether the file came with the game.</summary>
    public static bool IsFileInStreamingAssets(BundleFile file) => file.IsIntactIn(PlatformFolder(Application.Current.Settings.ResourceDirectory));

    public IEnumerator<Wait> Run()
    {
        // Set at the start, so a run that is not required has already succeeded, and any early
        // exit below leaves it false.
        Succeeded = !IsRequired;
        if (Succeeded)
            yield break;
        var files = CollectBootBundleFileNames();
        if (files.Count == 0)
        {
            Log.Error($"{Tag} boot file list is empty while remote mode enabled.");
            yield break;
        }

        var force = Prefs.Plain.GetInt(ForceDownloadBootBundlesKey) == 1;
        var overlay = CreateBootDownloadOverlay();
        // Forcing skips the presence check and fetches every file again. When nothing is left to
        // fetch, DownloadAll gets an empty list and succeeds at once.
        yield return Wait.For(DownloadAll(files.FindAll(file => force || !IsPresent(file))));
        // Reached after failure as well as success, because DownloadAll ends normally in both
        // cases.
        overlay.Destroy();
    }

    private static string PlatformFolder(string root) => Path.Combine(root, "AssetBundles", BundleCatalog.PlatformName);

    /// <summary>
    /// An intact copy in either place is enough; the shipped one is looked at only if the download
    /// folder has none.
    /// </summary>
    private static bool IsPresent(BundleFile file) => file.IsIntactIn(Folder) || IsFileInStreamingAssets(file);

    private IEnumerator<Wait> DownloadAll(List<BundleFile> files)
    {
        foreach (var (index, file) in files.Index())
        {
            m_FileDone = false;
            // Counts the retries still to come: 2, 1, 0, which makes three tries. The pause
            // follows each failed one.
            for (var left = Attempts - 1; left >= 0 && !m_FileDone; left--)
            {
                // Each file counts for an equal share, whatever its size: with the second of five
                // files half done, (1 + 0.5) / 5 shows as 30%.
                yield return Wait.For(DownloadFile(file, progress =>
                    m_Label.Text = $"Downloading... {Maths.RoundToInt((index + progress) / files.Count * 100)}%\n{file.Name}"));
                if (m_FileDone)
                    break;
                Log.Warning($"{Tag} Download failed, retrying... ({left} retries left)");
                yield return Wait.Seconds(RetrySeconds);
            }

            if (m_FileDone)
                continue;
            // One file that fails all its tries ends the whole run: the files after it are not
            // tried, and Succeeded stays false. The pause gives the player time to read which file
            // it was.
            m_Label.Text = $"Download failed\n{file.Name}";
            yield return Wait.Seconds(FailureNoticeSeconds);
            yield break;
        }

        Succeeded = true;
    }

    private IEnumerator<Wait> DownloadFile(BundleFile file, Action<float> onProgress)
    {
        var url = CombineUrl(BaseUrl, file.Name);
        // Disposed when the coroutine finishes, so the body must be used before then, as the save
        // below does.
        using var call = Http.Get(url, TimeoutSeconds);
        while (!call.IsDone)
        {
            onProgress(call.Progress);
            yield return Wait.Frame;
        }

        onProgress(1);
        // Only a call that succeeded and brought some bytes gets as far as saving; the other two
        // cases log and leave m_FileDone false, which leads to a retry.
        if (!call.Succeeded)
            Log.Error($"{FileTag} Download failed! URL: {url}, error: {call.Error}, response code: {call.StatusCode}, bytes: {call.Body.Length}");
        else if (call.Body.Length == 0)
            Log.Error($"{FileTag} Downloaded data is null or empty!");
        else
            m_FileDone = Guarded.Get($"{FileTag} Save failed! {file.Name}: ", () => Save(file, call.Body));
    }

    private static bool Save(BundleFile file, byte[] bytes)
    {
        // Both checks come before the disk is touched, so a body that fails either one does not
        // replace a file saved earlier.
        if (!file.HasPlainName)
            throw new InvalidDataException("The name leaves the bundle folder.");
        if (!file.Matches(bytes))
            throw new InvalidDataException("The hash differs from the catalogue's.");
        // Does nothing when the folder is already there.
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, file.Name);
        SafeFile.Write(path, bytes);
        var isSaved = File.Exists(path);
        if (!isSaved)
            Log.Error($"{FileTag} File save failed - file does not exist after write!");
        return isSaved;
    }

    private SceneObject CreateBootDownloadOverlay()
    {
        var overlay = new SceneObject("BootDownloadOverlay");
        // The highest sort order a short can hold, to draw the overlay over the game's other
        // canvases.
        overlay.Add<Canvas>(canvas => canvas.SortOrder = short.MaxValue);
        // The shade catches the pointer, so presses do not reach what lies beneath while the
        // download runs.
        UiRect.Create("Shade", overlay.Transform)
            .Stretch().Owner.Add<Image>(shade => (shade.Color, shade.CatchesPointer) = (Color.Black.WithAlpha(0.6f), true));
        m_Label = UiRect.Create("Label", overlay.Transform).Stretch().Owner.Add<Label>(label =>
            (label.Text, label.Color, label.FontSize, label.Align) = ("Downloading...", Color.White, 40, Align.Center));
        return overlay;
    }

    /// <summary>A bundle's file. The hash is empty when the catalogue has none.</summary>
    public sealed record BundleFile(string Bundle, string Hash)
    {
        /// <summary>
        /// The hash is part of the file name: bundle "ui" with hash "ab12" is "ui_ab12". A new hash
        /// in the catalogue thus means a new name, and the older file no longer counts as present.
        /// </summary>
        public string Name => Hash.Length == 0 ? Bundle : $"{Bundle}_{Hash}";

        /// <summary>
        /// The name is joined to a folder path, so it may hold no separator or drive colon and may
        /// not be a dot name; otherwise the path could point outside that folder.
        /// </summary>
        internal bool HasPlainName => Name is not ("." or "..") && Name.IndexOfAny(['/', '\\', ':']) < 0;

        /// <summary>
        /// Compares the SHA-256 of the bytes in hex, ignoring case. Without a hash in the catalogue
        /// any content passes.
        /// </summary>
        internal bool Matches(byte[] bytes) =>
            Hash.Length == 0 || Convert.ToHexString(SHA256.HashData(bytes)).Equals(Hash, StringComparison.OrdinalIgnoreCase);

        internal bool IsIntactIn(string folder)
        {
            var path = Path.Combine(folder, Name);
            // The order matters: a name that is not plain is refused before the disk is asked, and
            // only an existing file is read. The whole file is read and hashed on each call, so
            // avoid calling this often.
            return HasPlainName && File.Exists(path) && Guarded.Get($"{Tag} {Name}: ", () => Matches(File.ReadAllBytes(path)));
        }
    }
}
