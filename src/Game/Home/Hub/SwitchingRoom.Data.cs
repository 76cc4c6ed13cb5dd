using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>The hub's shared statics and its scene data (references to scene objects and values set beside the scene).</summary>
public partial class SwitchingRoom
{
    // ---- shared statics -------------------------------------------------------------------------------------

    /// <summary>The decoration slot being edited.</summary>
    public static InstantiateArrangmentElement? current;

    /// <summary>Name of the last decoration category button pressed.</summary>
    public static string? changeWhat;

    /// <summary>Talk-back listening allowed.</summary>
    public static bool isRecordingEnabled;

    /// <summary>First page of the cross-promotion carousel, 1..4.</summary>
    public static int InterStitialnumber;

    // ---- scene data, in the order of the design -------------------------------------------------------------

    /// <summary>Kitchen buy-food marker.</summary>
    public GameObject? plus;

    /// <summary>Water drops of the bath, hidden on every room switch.</summary>
    public GameObject? kapljice;

    /// <summary>Native-ad level-up panel.</summary>
    public GameObject? nativeLevelUp;

    /// <summary>Native-ad slot of the living room.</summary>
    public NativeADUnit? _nativeAd;

    /// <summary>Native-ad slot of the bedroom.</summary>
    public NativeADUnit? _bedroomAd;

    /// <summary>Native-ad slot of the level-up panel.</summary>
    public NativeADUnit? _levelNative;

    /// <summary>Baby-video offer panel.</summary>
    public GameObject? babyVideo;

    /// <summary>Panel shown when no video is available.</summary>
    public GameObject? Disconect;

    /// <summary>The mixer whose exposed "Volume" the sound setting drives.</summary>
    public AudioMixer? mix;

    /// <summary>The sound setting's toggle.</summary>
    public Toggle? volumeToggle;

    /// <summary>The sound setting in dB: 3 on, -80 off.</summary>
    public float audioLevel;

    /// <summary>The character's controller in every room but the bedroom.</summary>
    public AnimatorController? normal;

    /// <summary>The character's controller in the bedroom.</summary>
    public AnimatorController? bedRoomanim;

    /// <summary>Scale root's local scale, small band.</summary>
    public Vector3 characterLittle;

    /// <summary>Scale root's local scale, medium band.</summary>
    public Vector3 characterMedium;

    /// <summary>Scale root's local scale, large band.</summary>
    public Vector3 characterLarge;

    /// <summary>Scale root's local position, small band.</summary>
    public Vector3 characterLittleposition;

    /// <summary>Scale root's local position, medium band.</summary>
    public Vector3 characterMediumposition;

    /// <summary>Scale root's local position, large band.</summary>
    public Vector3 characterLargeposition;

    /// <summary>Euler angles of the character root in the living room, WC and shower.</summary>
    public Vector3 normalRotation;

    /// <summary>Euler angles of the character root in the kitchen.</summary>
    public Vector3 kitchenRotation;

    /// <summary>Euler angles of the character root in the bedroom.</summary>
    public Vector3 sleepRotation;

    /// <summary>World position in the living room, small band.</summary>
    public Vector3 NormalPositionSmall;

    /// <summary>World position in the living room, medium band.</summary>
    public Vector3 NormalPositionMedium;

    /// <summary>World position in the living room, big band.</summary>
    public Vector3 NormalPositionBig;

    /// <summary>World position in the kitchen, small band.</summary>
    public Vector3 kitchenPositionSmall;

    /// <summary>World position in the kitchen, medium band.</summary>
    public Vector3 kitchenPositionmedium;

    /// <summary>World position in the kitchen, big band.</summary>
    public Vector3 kitchenPositionBig;

    /// <summary>World position in the WC, small band.</summary>
    public Vector3 wcPositionSmall;

    /// <summary>World position in the WC, medium band.</summary>
    public Vector3 wcPositionMedium;

    /// <summary>World position in the WC, big band.</summary>
    public Vector3 wcPositionBig;

    /// <summary>World position in the bedroom.</summary>
    public Vector3 BedRoomPosition;

    /// <summary>Local position in the shower view.</summary>
    public Vector3 showerPosition;

    /// <summary>Local scale of the character root in the living room.</summary>
    public Vector3 livingscale;

    /// <summary>Local scale of the character root in the kitchen.</summary>
    public Vector3 kitchenscale;

    /// <summary>Local scale of the character root in the WC and the shower view.</summary>
    public Vector3 wcscale;

    /// <summary>Local scale of the character root in the bedroom.</summary>
    public Vector3 bedroomscale;

    /// <summary>Like reward panel.</summary>
    public GameObject? likeObject;

    /// <summary>Check mark of the share panel.</summary>
    public GameObject? checkBtn;

    /// <summary>Check mark of the like panel.</summary>
    public GameObject? checkBtnL;

    /// <summary>Microphone button of the settings.</summary>
    public Image? microphoneToggle;

    /// <summary>Microphone picture while talk-back is on.</summary>
    public Sprite? micOn;

    /// <summary>Microphone picture while talk-back is off.</summary>
    public Sprite? micOff;

    /// <summary>Sleep-potion button.</summary>
    public GameObject? sleepButton;

    /// <summary>The potion button's coin picture.</summary>
    public GameObject? sleepCoinsSprite;

    /// <summary>The potion button's video picture.</summary>
    public GameObject? sleepAdSprite;

    /// <summary>Watch-a-video-for-sleep panel.</summary>
    public GameObject? sleepPanel;

    /// <summary>Gem effect after a like or share reward.</summary>
    public GameObject? gemEffGO;

    /// <summary>Bedroom root; active while the bedroom is the current room.</summary>
    public GameObject? bedRoom;

    /// <summary>Shower view root; active while the shower view is shown.</summary>
    public GameObject? showerRoom;

    /// <summary>Settings panel.</summary>
    public GameObject? settingsPanel;

    /// <summary>Bedroom lamp toggle.</summary>
    public GameObject? sleepToggle;

    /// <summary>Quit confirmation panel.</summary>
    public GameObject? quitPanel;

    /// <summary>Interface layer of the living room.</summary>
    public GameObject? livingRoomCanvas;

    /// <summary>Interface layer of the kitchen.</summary>
    public GameObject? kitchenROomCanvas;

    /// <summary>Interface layer of the WC.</summary>
    public GameObject? wcRoomCanvas;

    /// <summary>Interface layer of the bedroom.</summary>
    public GameObject? bedRoomCanvas;

    /// <summary>The hub's main interface layer.</summary>
    public GameObject? MainUi;

    /// <summary>The living room's decoration entry layer.</summary>
    public GameObject? closearrangmentUi;

    /// <summary>Decoration category bar of the living room.</summary>
    public GameObject? arrangmentLiving;

    /// <summary>Decoration category bar of the kitchen.</summary>
    public GameObject? arrangmentKitchen;

    /// <summary>Decoration category bar of the WC.</summary>
    public GameObject? arrangmentWc;

    /// <summary>Decoration category bar of the bedroom.</summary>
    public GameObject? arrangmentBedRoom;

    /// <summary>Decoration mode root.</summary>
    public GameObject? MainArrangment;

    /// <summary>Decoration item browser bar.</summary>
    public GameObject? downArrangment;

    /// <summary>Decoration browser: item name.</summary>
    public Text? nameElement;

    /// <summary>Decoration browser: item price.</summary>
    public Text? priceElement;

    /// <summary>Decoration browser: buy button.</summary>
    public GameObject? buyElement;

    /// <summary>Decoration browser: select button.</summary>
    public GameObject? selectElement;

    /// <summary>Decoration browser: buy-early button.</summary>
    public GameObject? buyNow;

    /// <summary>Decoration browser: buy-early panel.</summary>
    public GameObject? buyNowPanel;

    /// <summary>Decoration browser: level lock group.</summary>
    public GameObject? Levelobject;

    /// <summary>Decoration browser: level of the buy-early panel.</summary>
    public Text? levelTextBuyNow;

    /// <summary>Decoration browser: price of the buy-early panel.</summary>
    public Text? priceBuyNow;

    /// <summary>Decoration browser: unlock level.</summary>
    public Text? levelText;

    /// <summary>Decoration browser: lock mark.</summary>
    public GameObject? lockElement;

    /// <summary>The hub's cross-promotion picture.</summary>
    public Image? crossPromotion;

    /// <summary>The character's floor shadow, copied from the character at start.</summary>
    public GameObject? Shadow;

    /// <summary>The shadow's normal scale.</summary>
    public Vector3 scalenormalshadow;

    /// <summary>The shadow's scale where it is hidden.</summary>
    public Vector3 scalenulashadow;

    /// <summary>Notification setting shown by <see cref="pushNotif"/> (read from "FloatNotif").</summary>
    public string PushNotif = "true";

    /// <summary>Notification setting shown by <see cref="floatnotif"/> (read from "PushNotif").</summary>
    public string FloatNotif = "true";

    /// <summary>Toggle that shows and writes "PushNotif".</summary>
    public Toggle? floatnotif;

    /// <summary>Toggle that shows and writes "FloatNotif".</summary>
    public Toggle? pushNotif;

    /// <summary>Face material: left eye.</summary>
    public Material? levooko;

    /// <summary>Face material: right eye.</summary>
    public Material? desnooko;

    /// <summary>Face material: right cheek.</summary>
    public Material? desniobraz;

    /// <summary>Face material: left cheek.</summary>
    public Material? leviobraz;

    /// <summary>Face material: mouth.</summary>
    public Material? usta;

    /// <summary>Face material: right lashes.</summary>
    public Material? desnatrepka;

    /// <summary>Face material: left lashes.</summary>
    public Material? levatrepka;

    /// <summary>Whether the WC sparkles.</summary>
    public bool blinkafterwc;

    /// <summary>First WC sparkle.</summary>
    public ParticleSystem? blink;

    /// <summary>Second WC sparkle.</summary>
    public ParticleSystem? blink1;

    /// <summary>Living-room gift box.</summary>
    public GameObject? gift;

    /// <summary>Gift offer panel.</summary>
    public GameObject? giftPanel;

    /// <summary>Reward-wheel panel.</summary>
    public GameObject? ruletPanel;

    /// <summary>Daily-reward panel.</summary>
    public GameObject? dayChallenge;

    /// <summary>Share reward panel.</summary>
    public GameObject? sharePanel;

    [ResetStatics]
    private static void ResetSharedStatics()
    {
        current = null;
        changeWhat = null;
        isRecordingEnabled = false;
        InterStitialnumber = 0;
    }
}
