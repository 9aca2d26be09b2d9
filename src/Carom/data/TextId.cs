namespace Carom;

/// <summary>
/// The rows of content/table/string.txt. A new text takes the next free number, a row there with all nine languages,
/// and a run of tools/cut-fonts.sh so that the fonts hold its characters.
/// </summary>
public static class TextId
{
    // Stage list, options and shop
    public const int Play = 0;
    public const int Sound = 6;
    public const int Help = 28;
    public const int Selected = 38;
    public const int Select = 39;
    public const int StageNumber = 40; // {0}: the stage number

    // Item descriptions
    public const int UndoDescription = 49;
    public const int SuperGuideDescription = 50;
    public const int AddBallDescription = 51; // {0}: the number of balls
    public const int BottomLineBombDescription = 52;
    public const int MoveUpDescription = 53;
    public const int ItemOnRewardDescription = 56;

    // Gifts and rewards
    public const int FreeGiftDescription = 59;
    public const int Collect = 60;
    public const int WatchVideo = 61;
    public const int Collected = 72;
    public const int ItemOnDescription = 73;
    public const int DayNumber = 74; // {0}: the day of the cycle
    public const int DoubleReward = 75;
    public const int Rate = 76;
    public const int EarthquakeDescription = 77;

    // Options
    public const int On = 78;
    public const int Off = 79;
    public const int Language = 80;
    public const int ExtraBallsReward = 83;
    public const int CloudSave = 84;
    public const int LocalProfile = 85;
    public const int SignIn = 86;
    public const int SignOut = 87;

    // Result, revival and notices
    public const int ReviewPrompt = 93;
    public const int ReviveTitle = 95;
    public const int ReviveMessage = 97;
    public const int ReviveButton = 98;
    public const int ShareMessage = 100;
    public const int TapItemToTry = 105;
    public const int UnlocksAtStage = 106; // {0}: the stage number
    public const int VideoLoading = 107;
    public const int NoConnection = 108;

    // Block descriptions, for the help pages and the tutorials
    public const int HelpShield = 200;
    public const int HelpColorBomb = 201;
    public const int HelpLamp = 202;
    public const int HelpLineBomb = 203;
    public const int HelpBeamPickup = 204;
    public const int HelpBeamBlock = 205;
    public const int HelpMirror = 206;
    public const int HelpFixedBlock = 207;
    public const int HelpBigBlock = 208;
    public const int HelpNumberedBlock = 209;
    public const int HelpMovingBlock = 210;
    public const int HelpEventLampSwitch = 211;
    public const int HelpAreaBomb = 212;
    public const int HelpPowerPickups = 213;
    public const int HelpRandomDamageBomb = 214;
    public const int HelpAddBlock = 215;
    public const int EquipHint = 216;

    // Tutorials
    public const int TutorialAim = 300;
    public const int TutorialUndo = 301;
    public const int TutorialBottomLineBomb = 302;
    public const int TutorialMoveUp = 303;
    public const int TutorialAddBall = 304; // {0}: the number of balls
    public const int TutorialItemOn = 305;
    public const int TutorialEarthquake = 306;

    // Ball looks, in the order of the ball table: name, then size on a second line
    public const int BallDisc = 326;
    public const int BallRing = 327;
    public const int BallStar = 328;
    public const int BallDiamond = 329;
    public const int BallHeart = 330;
    public const int BallFlower = 331;
    public const int BallHexagon = 332;
    public const int BallShuriken = 333;
    public const int BallPrism = 334;

    // Reminders, gold and the item preview
    public const int ReminderTitle = 400;
    public const int ReminderBody = 403;
    public const int MyGold = 404;
    public const int Use = 405;
    public const int ItemPreviewTitle = 406;

    // Play screen
    public const int RemainingLines = 500; // {0}: the number of lines
    public const int Recall = 501;
    public const int SpeedUp = 502;
    public const int NothingToHit = 503;
    public const int TryThis = 504;
    public const int ExtraBallsExplanation = 508;

    // Item names
    public const int ItemUndo = 510;
    public const int ItemAddBall = 511;
    public const int ItemBottomLineBomb = 512;
    public const int ItemMoveUp = 513;
    public const int ItemItemOn = 514;
    public const int ItemEarthquake = 515;
    public const int ItemSuperGuide = 516;

    // Common buttons and captions
    public const int Ok = 517;
    public const int Cancel = 518;
    public const int Next = 520;
    public const int Start = 521;
    public const int TryIt = 522;
    public const int NotNow = 523;
    public const int Gold = 527;
    public const int Stars = 528;
    public const int Balls = 529;
    public const int Items = 530;
    public const int Blocks = 531;

    // Pause, stage list and exit
    public const int Paused = 532;
    public const int Resume = 533;
    public const int Restart = 534;
    public const int StageList = 535;
    public const int Stages = 536;
    public const int Options = 538;
    public const int ExitTitle = 540;
    public const int ExitBody = 541;
    public const int Quit = 542;
    public const int KeepPlaying = 543;

    // Result and revival
    public const int Clear = 544;
    public const int Failed = 545;
    public const int Retry = 546;
    public const int StarBonus = 547;
    public const int Score = 582;
    public const int ReviveByVideo = 548;
    public const int ReviveByGold = 549;
    public const int GiveUp = 550;

    // Shop and rewards
    public const int BallShop = 551;
    public const int Equip = 554;
    public const int NotEnoughGold = 555;
    public const int DailyReward = 556;
    public const int FreeGift = 558;
    public const int AllGiftsTaken = 559;
    public const int ResetsIn = 560;
    public const int VipReward = 561;
    public const int VipRewardBody = 562;
    public const int Reward = 563;

    // Cloud save, services and videos
    public const int Cloud = 564;
    public const int Device = 565;
    public const int HighestStage = 566;
    public const int Load = 567;
    public const int CloudLoadWarning = 568;
    public const int NoCloudSave = 569;
    public const int NewVersionTitle = 570;
    public const int NewVersionBody = 571;
    public const int Update = 572;
    public const int LocalProfileTitle = 573;
    public const int LocalProfileBody = 574;
    public const int CopiedToClipboard = 575;
    public const int CopyFailed = 576;
    public const int NoStorePage = 577;
    public const int StorePageFailed = 578;
    public const int VideoRewardIn = 579; // {0}: the seconds left
    public const int VideoCloseWarning = 580;
    public const int Tagline = 581;
}
