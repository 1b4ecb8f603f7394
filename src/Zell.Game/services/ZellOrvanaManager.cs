using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The game's bridge to the game-platform service: receives its events, remembers the signed-in
/// profile, tells the scenes when to freeze, maps each profile to its own player file and
/// switches files when the profile changes, and shows or hides the service's overlay menu button.
/// Lives on the game-state object's scene object.
/// </summary>
public sealed class ZellOrvanaManager : Component, IOrvanaEventReceiver
{
    public const string CHINESE_SIMPLIFIED_ORVANA = "zh-Hans";
    public const string CHINESE_TRADITIONAL_ORVANA = "zh-Hant";
    public const string SPANISH_GLOBAL = "es";
    public const string PORTUGUESE_GLOBAL = "pt";
    public const string MEXICO = "MX";
    public const string PORTUGAL = "PT";
    public const string BRAZIL = "BR";
    public const string SPAIN = "ES";

    /// <summary>Run without the service: no events, no sign-in, no freezing, no file switching (level data).</summary>
    public bool DEBUG_DISABLE_ORVANA;

    public bool LOG_ORVANA = true;

    /// <summary>The object carrying the service's client (level data); removed when the service is switched off.</summary>
    public SceneObject? orvanaSDKProvider;

    /// <summary>The profile of the last user-state event.</summary>
    public OrvanaProfile? currentProfile;

    /// <summary>No profile switch has happened yet in this run.</summary>
    public bool firstLogin = true;

    /// <summary>A sign-in check was asked for and no valid profile has arrived since.</summary>
    public bool waitingForAuth;

    public bool orvanaUIVisible;

    public bool showingOrvanaButton;

    private IOrvanaService? service;
    private string? filenameProfileId;
    private string filenameOfProfile = PlayerFileName.ForProfile(null);

    protected override void Awake()
    {
        if (DEBUG_DISABLE_ORVANA)
        {
            orvanaSDKProvider?.Destroy();
            return;
        }
        service = orvanaSDKProvider?.GetComponent<OrvanaSDKProvider>()?.Service;
        if (service is null)
        {
            Runtime.Log.Warning("ZellOrvanaManager: no platform service; nobody can sign in.");
            return;
        }
        service.RegisterReceiver(this);
    }

    public bool IsCurrProfileLoggedIn() => !string.IsNullOrEmpty(currentProfile?.gamerProfileId);

    public OrvanaProfile? GetCurrProfile() => IsCurrProfileLoggedIn() ? currentProfile : null;

    public bool ShouldPauseGame() => orvanaUIVisible || !IsCurrProfileLoggedIn();

    public bool ShouldWaitForOrvana() => orvanaUIVisible || waitingForAuth;

    /// <summary>A profile is signed in whose player file is not the one loaded.</summary>
    public bool IsNewProfileLoggedIn() =>
        GetCurrProfile() is { } profile
        && GetSaveFilename(profile) != Globals.GetInstance(Runtime)?.currPlayerData.StringValue(Globals.FILENAME_STR);

    /// <summary>
    /// The player file of a profile, directly in the data folder: a plain id (lower-case letters,
    /// digits, '-', '_') gives id + ".sav"; any other id gives a sanitised name that cannot leave
    /// the folder or name another profile's or the game's own files.
    /// </summary>
    public string GetSaveFilename(OrvanaProfile profile)
    {
        // Asked every frame while signed in: the name is made again only when the id changes.
        if (profile.gamerProfileId != filenameProfileId)
        {
            filenameProfileId = profile.gamerProfileId;
            filenameOfProfile = PlayerFileName.ForProfile(filenameProfileId);
        }
        return filenameOfProfile;
    }

    /// <summary>Saves the loaded player record and loads the signed-in profile's file (fresh when missing).</summary>
    public void SwitchToCurrentProfile()
    {
        if (DEBUG_DISABLE_ORVANA) return;
        var profile = GetCurrProfile();
        var globals = Globals.GetInstance(Runtime);
        if (profile is null || globals is null) return;
        var filename = GetSaveFilename(profile);
        var locale = profile.locale ?? OrvanaLocale.None;
        PrintDebug("Switching to profile " + filename + ", Orvana language setting = \"" + locale.language + "\", \""
            + locale.country + "\", \"" + locale.variant + "\"");
        globals.SwitchProfile(filename);
        globals.analyticsManager?.SetUser(profile.gamerProfileId!);
        firstLogin = false;
    }

    public void CheckAuth()
    {
        if (DEBUG_DISABLE_ORVANA || waitingForAuth) return;
        waitingForAuth = true;
        service?.CheckUserAuth();
    }

    public void ShowOrvanaButton()
    {
        if (DEBUG_DISABLE_ORVANA || showingOrvanaButton) return;
        service?.ShowOverlayMenuButton(OrvanaButtonCorner.TopRight);
        showingOrvanaButton = true;
        PrintDebug("Showing Orvana button");
    }

    public void HideOrvanaButton()
    {
        if (DEBUG_DISABLE_ORVANA || !showingOrvanaButton) return;
        service?.HideOverlayMenuButton();
        showingOrvanaButton = false;
        PrintDebug("Hiding Orvana button");
    }

    public void ReportLocaleChange(OrvanaLocale locale)
    {
        if (DEBUG_DISABLE_ORVANA) return;
        service?.SetLocale(locale.language, locale.country);
    }

    public void PrintDebug(string msg)
    {
        if (DEBUG_DISABLE_ORVANA || !LOG_ORVANA) return;
        Runtime.Log.Info(msg);
    }

    public void OnUserStateChange(OrvanaUserState sdkState)
    {
        if (DEBUG_DISABLE_ORVANA) return;
        currentProfile = sdkState.currentProfile;
        var id = currentProfile?.gamerProfileId ?? "";
        PrintDebug("Orvana.OnUserStateChange(), currentProfile.gamerProfileId = " + id);
        if (id.Length > 0)
        {
            waitingForAuth = false;
            showingOrvanaButton = false;
            PrintDebug("Valid profile log in, currentProfile.gamerProfileId = " + id);
            return;
        }
        PrintDebug("User logged out. Calling CheckUserAuth() again.");
        CheckAuth();
    }

    public void OnOrvanaUIVisible()
    {
        if (DEBUG_DISABLE_ORVANA) return;
        orvanaUIVisible = true;
        PrintDebug("OnOrvanaUIVisible(), game should stop logic and ignore all input.");
    }

    public void OnOrvanaUIHidden()
    {
        if (DEBUG_DISABLE_ORVANA) return;
        orvanaUIVisible = false;
        PrintDebug("OnOrvanaUIHidden(), game can continue logic and accepting input.");
    }
}
