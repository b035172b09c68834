/*
 * Creates the home screen's objects in code and connects them, leaving behaviour at run time to
 * components such as HomeManager. Build lays out the widgets, then makes a carousel, a level panel
 * and a turntable preview for each hero, and only then adds HomeManager, because its fields are
 * filled with those finished parts. Button listeners follow, since they bind to that instance.
 * Helpers make their nodes, fill a component through With and, where the caller needs one, return
 * a handle to wire up. The rating prompt is made by a separate call and takes no part in Build.
 */
using Carom.Characters;
using Carom.Manager;
using Carom.Panels;
using Carom.Ui;
using Hero = Carom.Hero;

namespace Carom.Content;

/// <summary>What the home screen's builder made that the rest of the main scene wires up.</summary>
public sealed record HomeScreenParts(HomeManager Home, BgManager Backgrounds, LevelPanel[] LevelPanels,
    UiButton SettingsButton);

/// <summary>
/// The home screen, laid out for a screen of 1080 by 2340: the settings and the coins along the top, the hero's name,
/// the hero on its turntable with the steps to its neighbours, and under it the skins, play and the level list,
/// clear of the banner at the bottom.
/// </summary>
public static class HomeScreen
{
    /// <summary>Room kept free for the banner under everything.</summary>
    private const float BannerRoom = 170;

    /// <summary>How far above the middle the hero's name stands: its top 330 under the top of the tallest screen.
    /// Shorter screens take their place from <see cref="AspectRatio"/>.</summary>
    private const float MenuAt = 727;

    /// <summary>The height in the buttons' group about which shorter screens shrink it.</summary>
    private const float ButtonsPivot = 120;

    // The carousel's window is five steps wide, so at rest the chosen cell sits in the middle under the hero with at
    // most two whole neighbours on each side, none of them cut by the window's edge, even enlarged.
    private const float CellSide = 170;
    /// <summary>
    /// Cells of 170 in steps of 200 leave 30 between neighbours, so the chosen cell can grow to
    /// 230, about 1.35 times, before it touches a neighbour of plain size.
    /// </summary>
    private const float CellStride = 200;
    private const float CarouselWidth = 5 * CellStride;
    /// <summary>
    /// Applied to the model and not to the disc under it. The collider sits on the model, so it
    /// grows too: its radius of 0.45 becomes 0.99.
    /// </summary>
    private const float HeroScale = 2.2f;
    /// <summary>
    /// World units, not canvas units, because the previews hang under the manager's object. The
    /// stands of all heroes share this point, so they coincide unless the others are hidden.
    /// </summary>
    private static readonly Vector3 TurntableAt = new(0, -0.9f, 0);

    // The step back to the previous hero points left. It is drawn that way: the arrow mirrored by a negative scale
    // came out undrawn in the window.
    private static readonly Sprite Previous = Sprite.FromSvg("previous", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <path d="M64 18 L32 50 L64 82" fill="none" stroke="#1b1633" stroke-width="24" stroke-linecap="round"
          stroke-linejoin="round"/>
        <path d="M64 18 L32 50 L64 82" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round"
          stroke-linejoin="round"/>
        </svg>
        """);

    /// <summary>
    /// The drawing's 300 by 90 box has the same proportions as the 2.5 by 0.75 given to its
    /// renderer in Preview; change both together or the disc is stretched.
    /// </summary>
    private static readonly Sprite Turntable = Sprite.FromSvg("turntable", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 90">
        <ellipse cx="150" cy="52" rx="140" ry="32" fill="#2e2560" stroke="#1b1633" stroke-width="6"/>
        <ellipse cx="150" cy="40" rx="140" ry="32" fill="#7fe0c0" stroke="#1b1633" stroke-width="6"/>
        <ellipse cx="150" cy="36" rx="100" ry="18" fill="#ffffff" opacity="0.25"/>
        </svg>
        """);

    /// <summary>
    /// Builds the home screen under the canvas, the heroes on their turntable and the backgrounds in the world, and
    /// returns what the main scene's managers must know of it. <paramref name="openSettings"/> is what the gear does.
    /// </summary>
    public static HomeScreenParts Build(Transform canvas, LoadingLevel? loadingLevel = null, Action? openSettings = null)
    {
        // Reuses a living background manager, so building the screen again does not make a second
        // set of pictures. Exists is asked as well as the null test, because a reference can
        // outlast the object it points to.
        var backgrounds = BgManager.Instance is { } made && made.Exists() ? made : BuildBackgrounds();
        var panel = UiKit.Fill("Home", canvas);
        var root = panel.Transform;
        var manager = new SceneObject("Home Manager");

        var settings = IconButton.At(root, Icons.Gear, new(0, 1), new(40, -40), "Settings");
        // The action is optional: without it the gear takes the tap and nothing happens. The
        // button is also returned in HomeScreenParts, so the caller can wire it further.
        settings.OnClick.AddListener(() => openSettings?.Invoke());
        var coins = Pill.Make(root, Spot.TopRight(-40, -52, 300, 100), "0", Icons.Coin, "Coins");
        coins.SceneObject.AddComponent<CoinText>();
        var rifle = FatButton.Reward(root, "+3", ButtonColor.Orange, Spot.TopRight(-40, -176, 250, 120), "Rifle Ad");
        // The picture goes on the button's child named "Face", found by that name. If FatButton
        // named it otherwise, building would fail right here.
        UiKit.Image("Crosshair", rifle.SceneObject.Transform.Find("Face")!,
            new Spot(new(1, 0.5f), new(-16, 0), new(72, 72)), Icons.Crosshair);
        // The hero's name hangs from the middle of the screen, so that the screen shapes' table can move it.
        var menu = UiKit.Node("Home Menu", root, Spot.Center(0, MenuAt, 900, 160));
        // The label is a child of the menu node, 33 above its middle, so moving the node carries
        // the name along. The text is only a starting value, as HomeManager receives the label.
        var title = UiKit.Title("Hero Name", menu.Transform, Spot.Center(0, 33, 900, 160), "UMBRANE", 150);

        var (prev, prevAvatar) = Step(root, "Previous Hero", left: true);
        var (next, nextAvatar) = Step(root, "Next Hero", left: false);

        // The pivot point stands 170 + 120 = 290 above the screen's bottom and 120 above the
        // group's own lower edge, so at full size the group begins at 170, just over the banner's
        // room. Scaled to 0.8, its lower edge rises to 290 - 96 = 194. Position and pivot must use
        // the same ButtonsPivot, or the group shifts.
        var bottom = UiKit.Node("Buttons", root, new Spot(new(0.5f, 0), new(0, BannerRoom + ButtonsPivot), new(1080, 720)));
        // Shorter screens shrink the buttons about a point low in the group, so they keep clear of the banner under
        // them and of the turntable over them.
        bottom.RectTransform().pivot = new(0.5f, ButtonsPivot / 720);
        var progress = Pill.Make(bottom.Transform, Spot.Bottom(0, 10, 380, 100), "0/50", null, "Progress");
        progress.alignment = TextAnchor.MiddleCenter;
        // Play spans 140 to 320 in the group, the same band as the two buy buttons (150 to 310)
        // and the unlock text. They lie over one another, so a layout change must consider which
        // are shown together; HomeManager is given them all.
        var play = FatButton.Label(bottom.Transform, "PLAY", ButtonColor.Green, Spot.Bottom(0, 140, 540, 180));
        var levels = IconButton.Make(bottom.Transform, Icons.Star, Spot.Bottom(380, 150, 150, 160), "Level List",
            ButtonColor.Blue);
        // Centres 215 either side of the middle with widths of 400 leave a gap of 30 between the
        // two ways to buy.
        var byCoin = FatButton.Label(bottom.Transform, "2000", ButtonColor.Gold, Spot.Bottom(-215, 150, 400, 160),
            "Buy With Coins");
        UiKit.Image("Coin", byCoin.SceneObject.Transform.Find("Face")!,
            new Spot(new(0, 0.5f), new(24, 0), new(84, 84)), Icons.Coin);
        byCoin.SceneObject.AddComponent<UnlockSkinByCoins>();
        var byAd = FatButton.Reward(bottom.Transform, "FREE", ButtonColor.Green, Spot.Bottom(215, 150, 400, 160),
            "Buy With Ad");
        // The unlock text's three lines fill the room between the progress and the skins, overlapping neither.
        var unlock = UiKit.Title("Unlock", bottom.Transform, Spot.Bottom(0, 120, 960, 280), "", 76, Palette.White);
        unlock.wrap = true;

        // Only these two groups are handed over for reshaping. The pills and the hero steps hang
        // from the screen's edges instead and follow them by their anchors.
        panel.With<AspectRatio>(shape =>
        {
            shape.homeMenuContainer = menu;
            shape.homeButtonGroups = bottom;
        });

        // Indexed by the enum's numeric value, so the four slots need Hero values from 0 to 3; a
        // fifth hero would run past the end. The assignments to HomeManager below also count on
        // the order Umbrane, Kestron, Tarvel, Zorvia.
        var menus = new SwipeMenu[4];
        var menuObjects = new SceneObject[4];
        foreach (var hero in Enum.GetValues<Hero>())
            (menus[(int)hero], menuObjects[(int)hero]) = Carousel(bottom.Transform, hero);

        // The panels hang from the canvas beside the home panel, not inside it, so hiding one does
        // not hide the other. ToArray matters: the query is lazy, and enumerating it again would
        // build another set of panels.
        var levelPanels = Enum.GetValues<Hero>().Select(hero => BuildLevelPanel(canvas, hero)).ToArray();
        foreach (var hero in Enum.GetValues<Hero>())
            Preview(manager.Transform, hero);

        manager.With<HomeManager>(home =>
        {
            home.homePanel = panel;
            (home.umbraneSwipeMenu, home.kestronSwipeMenu, home.tarvelSwipeMenu, home.zorviaSwipeMenu) =
                (menus[0], menus[1], menus[2], menus[3]);
            (home.umbraneSwipeMenuObject, home.kestronSwipeMenuObject, home.tarvelSwipeMenuObject,
                home.zorviaSwipeMenuObject) = (menuObjects[0], menuObjects[1], menuObjects[2], menuObjects[3]);
            (home.umbraneLevelPanel, home.kestroLevelPanel, home.tarvelLevelPanel, home.zorviaLevelPanel) =
                (levelPanels[0], levelPanels[1], levelPanels[2], levelPanels[3]);
            home.playButton = play;
            home.levelButton = levels;
            home.unlockByCoinButton = byCoin;
            home.unlockByAdsButton = byAd;
            home.addSniperRifleSlotByAdsButton = rifle;
            home.prevHeroPreviewButton = prev.SceneObject;
            home.nextHeroPreviewButton = next.SceneObject;
            home.textUnlock = unlock;
            home.textLevelProgress = progress;
            home.textHeroName = title;
            home.textCoins = coins;
            home.loadingLevel = loadingLevel;
            // Sprites in enum order, so a hero's number is its index here. The two fields below
            // are different things: the image components on the step buttons.
            home.avatarPreviews = [.. Enum.GetValues<Hero>().Select(SkinArt.Avatar)];
            home.avatarPrev = prevAvatar;
            home.avatarNext = nextAvatar;
        });
        var home = manager.GetComponent<HomeManager>()!;
        play.OnClick.AddListener(home.PlayGame);
        levels.OnClick.AddListener(home.OpenLevelPanel);
        byCoin.OnClick.AddListener(home.UnlockSkinByCoin);
        byAd.OnClick.AddListener(home.UnlockSkinByAds);
        prev.OnClick.AddListener(home.PrevHeroPreview);
        next.OnClick.AddListener(home.NextHeroPreview);
        return new(home, backgrounds, levelPanels, settings);
    }

    /// <summary>The background manager with one picture for each skin of each hero, all hidden to begin with.</summary>
    public static BgManager BuildBackgrounds()
    {
        var holder = new SceneObject("Backgrounds");
        // A picture's place in the array is its skin number. The collection expression runs the
        // lazy query to its end, so each call makes its objects exactly once.
        SceneObject?[] Of(Hero hero) => [.. Enumerable.Range(0, CharacterSkins.SkinsPerHero).Select(skin =>
        {
            var background = new SceneObject($"{SkinArt.NameOf(hero)}-{skin}", holder.Transform);
            background.Transform.Position = new(0, 0, 5);
            background.With<SpriteRenderer>(renderer =>
            {
                renderer.sprite = SkinArt.Background(hero, skin);
                // Lower than the turntable's -10, so the picture is drawn behind the disc.
                renderer.sortingOrder = -100;
            });
            background.SetActive(false);
            return background;
        })];
        holder.With<BgManager>(manager =>
        {
            manager.umbraneBG = Of(Hero.Umbrane);
            manager.kestronBG = Of(Hero.Kestron);
            manager.tarvelBG = Of(Hero.Tarvel);
            manager.zorviaBG = Of(Hero.Zorvia);
        });
        return holder.GetComponent<BgManager>()!;
    }

    /// <summary>The rate-the-game prompt: five stars to tap, then send; or not now.</summary>
    public static RatingPanel BuildRatingPanel(Transform canvas)
    {
        var panel = UiKit.Fill("Rate Us", canvas);
        panel.SetActive(false);
        UiKit.Blocker(panel.Transform);
        var frame = UiKit.Image("Frame", panel.Transform, Spot.Center(0, 0, 960, 820), Shapes.Block(Palette.Night),
            raycastTarget: true);
        frame.type = ImageType.Sliced;
        UiKit.Title("Title", frame.Transform, Spot.Top(0, -50, 860, 130), "RATE US", 110);
        UiKit.Text("Ask", frame.Transform, Spot.Top(0, -200, 860, 70), "DO YOU LIKE THE GAME?", 56);
        var stars = new UiImage[5];
        var taps = new UiButton[5];
        for (var index = 0; index < stars.Length; index++)
        {
            // Centres fall at -340, -170, 0, 170 and 340, which leaves 20 between stars and
            // balances the row. The button sits on the empty slot and the lit star is its child,
            // so hiding a lit star keeps its place tappable.
            var slot = UiKit.Image($"Rate Star {index + 1}", frame.Transform, Spot.Center(-340 + index * 170, 20, 150, 150),
                Icons.StarSlot, raycastTarget: true);
            taps[index] = slot.SceneObject.AddComponent<UiButton>();
            stars[index] = UiKit.Image("Lit", slot.Transform, Spot.Center(0, 0, 150, 150), Icons.Star);
        }

        // Both buttons take exactly the same spot, so only the upper one can be seen while both
        // are active. RatingPanel holds both.
        var rate = FatButton.Label(frame.Transform, "RATE", ButtonColor.Green, Spot.Bottom(0, 60, 460, 160));
        var close = FatButton.Label(frame.Transform, "LATER", ButtonColor.Purple, Spot.Bottom(0, 60, 460, 160));
        panel.With<RatingPanel>(rating =>
        {
            rating.starsImages = stars;
            rating.rateButton = rate;
            rating.closeButton = close;
        });
        var built = panel.GetComponent<RatingPanel>()!;
        for (var index = 0; index < taps.Length; index++)
        {
            // Copied for the closure: a for loop has one shared index, which is 5 once the loop
            // ends, so without the copy each star would report 6.
            var count = index + 1;
            taps[index].OnClick.AddListener(() => built.SetStars(count));
        }

        return built;
    }

    /// <summary>A hero's level list: a grid of numbered buttons in a scrolling window, with a way back home.</summary>
    public static LevelPanel BuildLevelPanel(Transform canvas, Hero hero)
    {
        var panel = UiKit.Fill($"{SkinArt.NameOf(hero)} Levels", canvas);
        panel.SetActive(false);
        UiKit.Blocker(panel.Transform);
        var frame = UiKit.Node("Frame", panel.Transform, new Spot(new(0.5f), new(0, BannerRoom / 2),
            new(1000, 1500)));
        // Stretches the frame with the screen's height, so the offsets below replace the size
        // given above: 1000 wide, 200 clear at the bottom and 60 at the top. On a panel 2340 tall
        // that makes it 2080 high.
        frame.RectTransform().anchorMin = new(0.5f, 0);
        frame.RectTransform().anchorMax = new(0.5f, 1);
        frame.RectTransform().OffsetMin = new(-500, BannerRoom + 30);
        frame.RectTransform().OffsetMax = new(500, -60);
        var back = UiKit.Image(frame, Shapes.Block(Palette.Night), Palette.White, raycastTarget: true);
        back.type = ImageType.Sliced;
        UiKit.Title("Title", frame.Transform, Spot.Top(0, -40, 800, 120), "LEVELS", 110);
        var progress = Pill.Make(frame.Transform, Spot.Top(0, -180, 300, 90), $"0/{Constants.TotalLevels(hero)}", Icons.Star,
            "Progress");

        var view = UiKit.Fill("View", frame.Transform);
        // These insets keep the list off its neighbours: the home button reaches up to 190 from
        // the bottom, and the progress pill down to 270 from the top.
        view.RectTransform().OffsetMin = new(30, 220);
        view.RectTransform().OffsetMax = new(-30, -290);
        // Takes raycasts so that a drag begun between two level buttons still lands on the
        // scrolling window. The mask on the same node uses this image as its shape and leaves it
        // visible as a dim ground.
        UiKit.Image(view, Shapes.Flat, Palette.Ink.WithAlpha(0.25f), raycastTarget: true);
        view.AddComponent<UiMask>().showMaskGraphic = true;
        var content = UiKit.Node("Content", view.Transform, Spot.Top(0, 0, 900, 100)).RectTransform();
        var count = Constants.TotalLevels(hero);
        // Four columns of 190 with three gaps of 30 take 850, inside the content's 900. Grid
        // positions count from 0 and levels from 1, hence the added one.
        UiKit.Grid(content, count, 4, new(190, 190), new(30, 30), (index, spot) => LevelButton(content.Transform, index + 1, spot));

        var home = IconButton.Make(frame.Transform, Icons.Home, Spot.Bottom(0, 40, 150, 150), "Back", ButtonColor.Blue);
        view.With<ScrollView>(scroll =>
        {
            scroll.content = content;
            scroll.horizontal = false;
            scroll.vertical = true;
        });
        // Needs the ScrollView added just above, since it is read back from the view here.
        panel.With<LevelPanel>(levels =>
        {
            levels.hero = hero;
            levels.levelProgressText = progress;
            levels.scrollView = view.GetComponent<ScrollView>();
        });
        var built = panel.GetComponent<LevelPanel>()!;
        home.OnClick.AddListener(built.Close);
        return built;
    }

    /// <summary>
    /// Builds one cell with its three looks stacked at full size, and starts it as locked: the
    /// other two looks and the number are hidden. LevelItem receives them all, so a change of state
    /// means switching objects on and off, not building new ones.
    /// </summary>
    private static void LevelButton(Transform parent, int level, Spot spot)
    {
        var cell = UiKit.Node($"Level {level}", parent, spot);
        var inner = Spot.Center(0, 0, spot.Size.X, spot.Size.Y);
        SceneObject Look(string name, Color color)
        {
            var image = UiKit.Image(name, cell.Transform, inner, Shapes.Block(color), raycastTarget: true);
            image.type = ImageType.Sliced;
            image.borderScale = Shapes.RimScale(spot.Size);
            return image.SceneObject;
        }

        var locked = Look("Locked", Palette.Dusk);
        UiKit.Image("Lock", locked.Transform, Spot.Center(0, 0, 90, 90), Icons.Lock);
        var current = Look("In Progress", Palette.Gold);
        current.SetActive(false);
        var played = Look("Played", Palette.Purple);
        played.SetActive(false);
        // Belongs to the cell and not to one of the looks, so the same label can stand over
        // whichever is showing.
        var number = UiKit.Text("Number", cell.Transform, Spot.Center(0, 14, 150, 90), level.ToString(), 80);
        number.SceneObject.SetActive(false);
        var stars = new SceneObject[3];
        for (var index = 0; index < 3; index++)
        {
            // Children of the played look, so they vanish with it. They stand at -48, 0 and 48
            // from the middle.
            stars[index] = UiKit.Image($"Star {index + 1}", played.Transform,
                Spot.Bottom(-48 + index * 48, 10, 50, 50), Icons.Star).SceneObject;
        }

        cell.AddComponent<UiButton>();
        cell.With<LevelItem>(item =>
        {
            item.levelId = level;
            item.LockedImage = locked;
            item.InProgressImage = current;
            item.PlayedImage = played;
            (item.Star1, item.Star2, item.Star3) = (stars[0], stars[1], stars[2]);
            item.text = number;
        });
    }

    /// <summary>
    /// Makes the button for one neighbour, 30 in from its side of the screen and 120 above the
    /// middle. Both begin with Umbrane's face; the image is returned along with the button so that
    /// HomeManager can change it.
    /// </summary>
    private static (UiButton Button, UiImage Avatar) Step(Transform root, string name, bool left)
    {
        var anchor = new Vector2(left ? 0 : 1, 0.5f);
        var button = FatButton.Icon(root, SkinArt.Avatar(Hero.Umbrane), ButtonColor.Purple,
            new Spot(anchor, new(left ? 30 : -30, 120), new(150, 166)), name);
        var face = button.SceneObject.Transform.Find("Face")!;
        var avatar = face.Find("Icon")!.SceneObject.GetComponent<UiImage>()!;
        // Anchored to the face's lower outer corner and pushed 14 beyond it, mirrored for the two
        // sides.
        UiKit.Image("Arrow", face, new Spot(new(left ? 0 : 1, 0), new(left ? -14 : 14, -14), new(70, 70)),
            left ? Previous : Icons.Next);
        return (button, avatar);
    }

    /// <summary>
    /// Builds one hero's row of skins: a masked window, a wide strip of cells that slides in it,
    /// and a scrollbar. The menu component lives on the strip, while the holder is what must be
    /// switched to show or hide the row, so both are returned.
    /// </summary>
    private static (SwipeMenu Menu, SceneObject Holder) Carousel(Transform parent, Hero hero)
    {
        var holder = UiKit.Node($"{SkinArt.NameOf(hero)} Skins", parent, Spot.Bottom(0, 400, CarouselWidth, 280));
        var view = UiKit.Fill("View", holder.Transform);
        // Almost clear, yet still an image, because the window needs one to catch drags and to
        // give the mask its shape.
        UiKit.Image(view, Shapes.Flat, Palette.Ink.WithAlpha(0.01f), raycastTarget: true);
        view.AddComponent<UiMask>().showMaskGraphic = false;
        // Padding on both sides lets the first and the last cell come to the middle.
        var padding = (CarouselWidth - CellStride) / 2;
        // Padding is 400, so skin 0 is centred at 400 + 100 = 500, the middle of the 1000-wide
        // window. The strip can travel (skins - 1) * 200, so with five skins, skin 2 is centred at
        // half of the travel.
        var width = CharacterSkins.SkinsPerHero * CellStride + 2 * padding;
        var content = UiKit.Node("Cells", view.Transform, new Spot(new(0, 0.5f), Vector2.Zero, new(width, 280)));
        for (var skin = 0; skin < CharacterSkins.SkinsPerHero; skin++)
            SkinCell(content.Transform, hero, skin, padding + CellStride * (skin + 0.5f));

        var bar = UiKit.Node("Bar", holder.Transform, Spot.Bottom(0, -6, 10, 4));
        // Given no picture here: it serves as the scroll position shared by the ScrollView and the
        // SwipeMenu, which must both hold this same bar.
        var scrollbar = bar.AddComponent<Scrollbar>();
        view.With<ScrollView>(scroll =>
        {
            scroll.content = content.RectTransform();
            scroll.horizontal = true;
            scroll.vertical = false;
            // Without inertia the strip stops when the finger lets go, instead of coasting on past
            // a cell.
            scroll.inertia = false;
            scroll.horizontalScrollbar = scrollbar;
        });
        content.With<SwipeMenu>(menu =>
        {
            menu.scrollBar = scrollbar;
            menu.hero = hero;
        });
        // All the rows occupy the same place and start hidden; one appears only when its holder is
        // activated.
        holder.SetActive(false);
        return (content.GetComponent<SwipeMenu>()!, holder);
    }

    private static void SkinCell(Transform parent, Hero hero, int skin, float x)
    {
        var cell = UiKit.Node($"Skin {skin}", parent, new Spot(new(0, 0.5f), new(x, 0), new(CellSide, CellSide)));
        // Makes x the cell's centre, as Carousel computes it, and lets the cell grow evenly about
        // its middle.
        cell.RectTransform().pivot = new(0.5f);
        var idle = UiKit.Image("Frame", cell.Transform, Spot.Center(0, 0, CellSide, CellSide),
            Shapes.Block(Palette.Purple), raycastTarget: true);
        idle.type = ImageType.Sliced;
        var focused = UiKit.Image("Focused Frame", cell.Transform, Spot.Center(0, 0, CellSide, CellSide),
            Shapes.Block(Palette.Gold), raycastTarget: true);
        focused.type = ImageType.Sliced;
        focused.SceneObject.SetActive(false);
        UiKit.Image("Picture", cell.Transform, Spot.Center(0, 0, CellSide * 0.78f, CellSide * 0.78f),
            SkinArt.Cell(hero, skin));
        var locked = UiKit.Image("Lock", cell.Transform, new Spot(new(1, 0), new(10, -10), new(66, 66)), Icons.Lock);
        // At first only Umbrane's skin 0 shows no lock: Umbrane's skin 1 has one, and so has
        // Kestron's skin 0.
        locked.SceneObject.SetActive(hero != Hero.Umbrane || skin != 0);
        cell.AddComponent<UiButton>();
        cell.With<SkinItem>(item =>
        {
            item.id = skin;
            item.lockImage = locked.SceneObject;
            item.activeContainerImage = focused.SceneObject;
            item.containerImage = idle.SceneObject;
        });
    }

    /// <summary>A hero standing on the turntable, facing the player, turned by a drag.</summary>
    private static void Preview(Transform parent, Hero hero)
    {
        var stand = new SceneObject($"{SkinArt.NameOf(hero)} Preview", parent);
        stand.Transform.Position = TurntableAt;
        stand.With<SpriteRenderer>(disc =>
        {
            disc.sprite = Turntable;
            disc.size = new(2.5f, 0.75f);
            disc.sortingOrder = -10;
        });
        var model = new SceneObject("Model", stand.Transform);
        model.Transform.LocalScale = new(HeroScale);
        model.Transform.LocalPosition = new(0, 0.15f, 0);
        // The rig's back lies toward negative Z, where JetThrust hangs its nozzles, so without
        // this half turn a viewer on that side would see the hero from behind.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        CharacterSkeleton.Attach(model.Transform, CharacterMaterials.Hero(SkinArt.NameOf(hero)));
        model.With<CapsuleCollider>(collider =>
        {
            // The model's origin is at its feet, so the capsule is raised by half its height to
            // span from 0 to Rig.Height.
            collider.center = new(0, Rig.Height / 2, 0);
            collider.radius = 0.45f;
            collider.height = Rig.Height;
        });
        model.AddComponent<RotateHeroPreview>();
        model.With<Animator>(animator => animator.Controller = CharacterClips.Controller);
        var clips = CharacterClips.HeroAlternatives.Select(row => row.Clip).ToList();
        // Each hero has its own preview component, placed on the stand and not on the model. The
        // default branch takes Zorvia, and would also take a hero added later without a case.
        switch (hero)
        {
            case Hero.Umbrane:
                stand.With<UmbranePreview>(preview => Dress(preview, hero, clips));
                break;
            case Hero.Kestron:
                stand.With<KestronPreview>(preview => Dress(preview, hero, clips));
                // Must follow the skeleton, whose chest bone it finds by name, and the Animator,
                // which JetThrust picks up in Awake. With no Animator found, flying reads as false
                // and the flames stay dark.
                JetThrust.Fit(model);
                break;
            case Hero.Tarvel:
                stand.With<TarvelPreview>(preview => Dress(preview, hero, clips));
                break;
            default:
                stand.With<ZorviaPreview>(preview => Dress(preview, hero, clips));
                break;
        }
    }

    /// <summary>
    /// Fills the fields the preview types share through their base class, so the switch differs
    /// only in the type it adds.
    /// </summary>
    private static void Dress(HeroPreview preview, Hero hero, List<AnimationClip> clips)
    {
        preview.hero = hero;
        preview.coolClips = clips;
    }
}
