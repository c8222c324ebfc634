namespace Corvane.Client.Tests;

/// <summary>
/// A region table as the scripts publish it for the sample: region 1 offers the four launcher languages, region 2
/// English alone; English is found in both.
/// </summary>
static class SampleRegions
{
    public static MultiCenterConfig Table() => new()
    {
        Centers =
        [
            new CenterData { Key = 1, Show = ["亚洲", "Asia", "亞洲", "아시아"], ShowLanguage = ["0", "1", "2", "3"] },
            new CenterData { Key = 2, Show = ["欧洲", "Europe", "歐洲", "유럽"], ShowLanguage = ["1"] },
        ],
        Languages =
        [
            new LanguageData { Key = 0, Language = "zh-Hans", Show = "简体中文", Centers = [1] },
            new LanguageData { Key = 1, Language = "en", Show = "English", Centers = [1, 2] },
            new LanguageData { Key = 2, Language = "zh-Hant", Show = "繁體中文", Centers = [1] },
            new LanguageData { Key = 3, Language = "ko-KR", Show = "한국어", Centers = [1] },
        ],
        Packages = [new PackageData { Names = ["DEFAULT"], Languages = [0, 1, 2, 3] }],
    };
}
