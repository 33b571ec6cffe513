using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;

namespace Hearthline.Game.Services;

/// <summary>
/// The desktop's consent manager. The answer is kept in its own file in the data folder, not in the settings store,
/// which an update wipes. Its flow asks with an in-window <see cref="ConsentDialog"/> only when no answer is stored; an
/// answer given on the command line replaces the stored one without asking. A file that does not read as an answer is
/// set aside and the user is asked again; one that cannot be read at all is left alone, and the answer of this run is
/// then not written over it.
/// </summary>
public sealed class LocalConsentManager : IConsentManager
{
    public const string FileName = "consent.txt";


    private readonly string path;
    private readonly ConsentAnswer? givenAnswer;
    private ConsentAnswer? answer;
    private bool read;
    private bool leaveFileAlone;

    /// <summary>Keeps the answer in <paramref name="dataFolder"/>; <paramref name="givenAnswer"/>, when set, is the user's answer given before the run.</summary>
    public LocalConsentManager(string dataFolder, ConsentAnswer? givenAnswer = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        path = Path.Combine(dataFolder, FileName);
        this.givenAnswer = givenAnswer;
    }

    /// <summary>The user's answer: the one given for this run, else the stored one; none before they have answered.</summary>
    public ConsentAnswer? Answer => givenAnswer ?? Stored;

    public bool HasUserConsent => Answer == ConsentAnswer.Accept;

    private ConsentAnswer? Stored
    {
        get
        {
            if (!read)
            {
                read = true;
                answer = ReadFile();
            }

            return answer;
        }
    }

    public void StartFlow(Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        if (givenAnswer is { } given)
        {
            Store(given);
        }

        if (Answer is not null)
        {
            EngineRuntime.Current.SynchronizationContext.Post(static state => ((Action)state!).Invoke(), onFinished);
            return;
        }

        var template = Resources.Load<SceneObject>(ConsentDialog.TemplateName)?.GetComponent<ConsentDialog>();
        if (template is null)
        {
            Log.Error($"No '{ConsentDialog.TemplateName}' is registered, so consent cannot be asked; the game goes on without it.");
            onFinished();
            return;
        }

        var dialog = EngineObject.Instantiate(template);
        dialog.Ask(choice =>
        {
            Store(choice);
            EngineObject.Destroy(dialog.SceneObject);
            onFinished();
        });
    }

    private void Store(ConsentAnswer choice)
    {
        if (Stored == choice)
        {
            return;
        }

        answer = choice;
        if (leaveFileAlone)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, Text(choice) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The consent answer could not be saved ({e.Message}); it holds for this run and is asked again next time.");
        }
    }

    private ConsentAnswer? ReadFile()
    {
        string? text;
        try
        {
            // Bounded and strict: a pipe, a device or a huge file in its place is left alone rather than read.
            text = AtomicFile.ReadAllText(path, maxBytes: 4096);
        }
        catch (FormatException)
        {
            AtomicFile.SetAside(path, "not UTF-8 text");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leaveFileAlone = true;
            Log.Error($"'{FileName}' could not be read ({e.Message}); consent is asked again and the file is left as it is.");
            return null;
        }

        if (text is null)
        {
            return null;
        }

        switch (text.Trim())
        {
            case "accept":
                return ConsentAnswer.Accept;
            case "decline":
                return ConsentAnswer.Decline;
            default:
                AtomicFile.SetAside(path, "not a consent answer");
                return null;
        }
    }

    private static string Text(ConsentAnswer choice) => choice == ConsentAnswer.Accept ? "accept" : "decline";
}
