using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json;

namespace Services.LiveOps;

/// <summary>
/// Stand-in of the LiveOps content service: it always runs in offline mode and serves the content
/// documents and localized texts that ship with the game, and keeps the player's unique user id.
/// </summary>
public sealed class LiveOpsService
{
    /// <summary>Folder of the content documents, relative to the packaged resources.</summary>
    public const string ContentFolder = "Content";

    /// <summary>Folder of the localized texts, one document per language.</summary>
    public const string LocalizationFolder = "Localization";

    public const string DefaultLanguage = "en";

    private readonly ILiveOpsContentSource _source;
    private readonly Func<string> _dataFolder;
    private IReadOnlyList<ContentDocument> _documents = Array.Empty<ContentDocument>();
    private Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly List<Action<LiveOpsStartResult>> _waiting = new();
    private string? _userId;
    private string _language = DefaultLanguage;

    /// <summary>Serves the game's packaged resources and keeps its files in the persistent data folder.</summary>
    public LiveOpsService()
        : this(new PackagedContentSource(), () => AppEnvironment.PersistentDataPath)
    {
    }

    public LiveOpsService(ILiveOpsContentSource source, Func<string> dataFolder)
    {
        _source = source;
        _dataFolder = dataFolder;
    }

    /// <summary>The service the current engine run plays on; created on the run's first use, over the packaged resources.</summary>
    public static LiveOpsService Current
    {
        get => RunSlots.Of(typeof(LiveOpsService), nameof(Current)).GetOrAdd<LiveOpsService>();
        set => RunSlots.Of(typeof(LiveOpsService), nameof(Current)).Set(value);
    }

    public LiveOpsStatus Status { get; private set; } = LiveOpsStatus.NotStarted;

    /// <summary>Always true: there is no online service to reach.</summary>
    public bool IsOfflineMode => true;

    /// <summary>Start failures and delays that tests can inject.</summary>
    public LiveOpsFaults Faults { get; } = new();

    /// <summary>The content documents; empty until the service has started.</summary>
    public IReadOnlyList<ContentDocument> Documents => _documents;

    /// <summary>The language of <see cref="Localize"/>; changing it reloads the texts once started.</summary>
    public string Language
    {
        get => _language;
        set
        {
            _language = value;
            if (Status == LiveOpsStatus.Started)
            {
                _texts = LoadTexts(value);
            }
        }
    }

    /// <summary>The player's unique id: created on first use and kept in the persistent data folder.</summary>
    public string UniqueUserId => _userId ??= LoadOrCreateUserId();

    /// <summary>
    /// Starts the service. The completion runs at once, unless <see cref="Faults"/> holds it; a failure
    /// leaves the service without documents, and the caller goes on without them.
    /// </summary>
    public void Start(LiveOpsStartOptions options, Action<LiveOpsStartResult>? onComplete = null)
    {
        // A caller that comes while a start is under way, or after it, learns the same outcome.
        if (Status == LiveOpsStatus.Started)
        {
            onComplete?.Invoke(LiveOpsStartResult.Succeeded());
            return;
        }

        if (onComplete != null)
        {
            _waiting.Add(onComplete);
        }

        if (Status == LiveOpsStatus.Starting)
        {
            return;
        }

        Status = LiveOpsStatus.Starting;
        Log.Info(this, $"Starting in offline mode, environment {options.Environment}");
        if (Faults.HoldStart)
        {
            Faults.Hold(() => Complete(options));
            return;
        }

        Complete(options);
    }

    /// <summary>The localized text of a key; the key itself when the current language has no text for it.</summary>
    public string Localize(string key)
    {
        return _texts.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>Whether the current language has a text for the key.</summary>
    public bool HasText(string key) => _texts.ContainsKey(key);

    private void Complete(LiveOpsStartOptions options)
    {
        var failure = Faults.FailNextStartWith;
        Faults.FailNextStartWith = null;
        if (failure == null && !options.OfflineMode)
        {
            failure = "only offline mode is available";
        }

        if (failure == null)
        {
            try
            {
                _documents = LoadDocuments();
                _texts = LoadTexts(_language);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
            }
        }

        if (failure != null)
        {
            _documents = Array.Empty<ContentDocument>();
            Status = LiveOpsStatus.Failed;
            Log.Error(this, "Start failed: " + failure);
            Notify(LiveOpsStartResult.Failed(failure));
            return;
        }

        Status = LiveOpsStatus.Started;
        Log.Info(this, $"Started with {_documents.Count} content documents and {_texts.Count} texts");
        Notify(LiveOpsStartResult.Succeeded());
    }

    private void Notify(LiveOpsStartResult result)
    {
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in waiting)
        {
            callback(result);
        }
    }

    private IReadOnlyList<ContentDocument> LoadDocuments()
    {
        var documents = new List<ContentDocument>();
        foreach (var name in _source.ListTexts(ContentFolder))
        {
            var text = _source.LoadText(name);
            if (text != null)
            {
                documents.Add(new ContentDocument(name[(name.LastIndexOf('/') + 1)..], text));
            }
        }

        return documents;
    }

    /// <summary>The texts of a language over those of the default one, so a text not translated yet reads in the default language.</summary>
    private Dictionary<string, string> LoadTexts(string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (language != DefaultLanguage)
        {
            ReadTexts(DefaultLanguage, texts);
        }

        ReadTexts(language, texts);
        return texts;
    }

    private void ReadTexts(string language, Dictionary<string, string> texts)
    {
        var name = LocalizationFolder + "/" + language;
        var json = _source.LoadText(name);
        if (json == null)
        {
            Log.Error(this, $"No texts for language \"{language}\" (\"{name}\")");
            return;
        }

        try
        {
            var loaded = JsonConvert.DeserializeObject<Dictionary<string, string?>>(json);
            foreach (var (key, text) in loaded ?? new Dictionary<string, string?>())
            {
                if (text != null)
                {
                    texts[key] = text;
                }
            }
        }
        catch (JsonException e)
        {
            Log.Error(this, $"Texts \"{name}\" are not a valid JSON object of texts: {e.Message}");
        }
    }

    private string LoadOrCreateUserId()
    {
        var path = Path.Combine(_dataFolder(), "LiveOps", "user-id");
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                {
                    return stored;
                }

                Log.Error(this, $"Stored user id in \"{path}\" is not valid; a new one is created");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(this, $"Cannot read the user id from \"{path}\": {e.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still serves this run; the next run tries to store one again.
            Log.Error(this, $"Cannot store the user id in \"{path}\": {e.Message}");
        }

        return id;
    }
}
