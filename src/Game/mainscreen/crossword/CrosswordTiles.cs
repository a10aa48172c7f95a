namespace Fivefold.Game;

/// <summary>Deals the tiles from which a word is spelt: its own characters among decoys.</summary>
public static class CrosswordTiles
{
    public const int Count = 12;

    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The decoys of a Korean puzzle.</summary>
    private const string sBogiList =
        "가이아파테타락시에로스오리무중각주구검안빈낙도동문서답전맥추초나뭇지과일자식바다개원" +
        "숭닭붕어머마을모손물김치젓갈베레트대강래성존곰사늑까칠하착보드랍미워한여덤기황소고양" +
        "야수쌀커피밀토텔프인쉬릴육장떡국잡채송편링컨석예크라데카르제퍼슨몽뉴애화난학교례상업" +
        "요새조두루랑멕코페영족키극변명설봉선계정공노웨독뱀등넙멸운포터앵캐늦둥틀막깎산핑디염" +
        "륨글민히러클린턴부케네남취월언천금본비버니찰플탄질메밤은행위박배잠호우쥐청색백흑홍유" +
        "별심승종합실방발귀열매체헌법얼굴군진의칵댄팀묘옆당름목뮤컬달흡혈작북술몰슈탠딩블랙말" +
        "분농골씨집입광만먹거악통신단필품차람패류돼님침묵세왕벨콜럼향풍옷약해연론생망숀넬잭윌" +
        "임딘벽익컴퓨책꽃돌릉춘들재딱그불큐브릭알콕티븐맨콩먼빌총활역회꿩표범할음속록훌게칸란" +
        "절병눈펠싱둑꾼퀴벌벼룩홉섯셋랗감반측봐쥬친촌뚜간츠번랜경관팽둘늘붉흰태려삼철립삿갓투" +
        "결혼싸움창용후암롱폴옹칼톤온꼬쓸참혀축녹판규환빨넷콘센느압톱팬픽엘형엔괴와놀닐효준솔";

    /// <summary>The decoys are in the puzzle's own script, whatever the game's language is by now.</summary>
    public static char[] Deal(CrosswordEntry word, IEnumerable<CrosswordEntry> puzzle, Random random)
    {
        var script = word.Answer.Any(char.IsAsciiLetter) ? Letters : sBogiList;
        var decoys = puzzle.SelectMany(other => other.Answer).Concat(script).Except(word.Answer).OrderBy(_ => random.Next());
        return [.. word.Answer.Concat(decoys).Take(Count).OrderBy(_ => random.Next())];
    }
}
