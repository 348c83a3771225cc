namespace Brightwell;

// The values are stored as numbers in the scenes, so they never change.

public enum FB_Banner { BANNER_HEIGHT_50 = 0, BANNER_HEIGHT_90 = 1, RECTANGLE_HEIGHT_250 = 2 }

public enum Admob_Banner { Banner = 0, MediumRectangle = 1, SmartBanner = 2 }

public enum Show_Interstitial { Empty = 0, Admob = 1, Facebook = 2 }

public enum Show_Video { Empty = 0, AdmobRewarded = 1, FacbookRewarded = 2, Vistra = 3, Vistra1 = 4, VistraRewarded = 5 }

public enum GooglePlayAccount { OrvantiGames = 0, BrightwellGames = 1 }

public enum AppStoreAccount { BrightwellStudio = 0, Kelvane = 1 }
