/*
 * Built-in wording for mail and maintenance, keyed by language code, with the default notice
 * category and a helper that gives one text to the languages alike.
 */
using Arcanith.LocalServer.Data;

namespace Arcanith.LocalServer;

/// <summary>The words of an owner's mail or maintenance when the owner gives none.</summary>
internal static class OwnerTexts
{
    public const string NoticeCategory = "noticeCategoryNotice";

    /// <summary>
    /// The first line break parts the title from the text: "A gift has arrived!" stands above
    /// "Enjoy your adventure." The keys are the same ten as in Maintenance, so a language added to
    /// one table belongs in the other too.
    /// </summary>
    public static readonly Dictionary<string, string> Gift = new()
    {
        ["kr"] = "선물이 도착했습니다!\n즐거운 모험 되세요.",
        ["en"] = "A gift has arrived!\nEnjoy your adventure.",
        ["jp"] = "贈り物が届きました！\n冒険を楽しんでください。",
        ["ch2"] = "礼物到了！\n祝你冒险愉快。",
        ["ch1"] = "禮物到了！\n祝你冒險愉快。",
        ["es"] = "¡Ha llegado un regalo!\nDisfruta de tu aventura.",
        ["th"] = "ของขวัญมาถึงแล้ว!\nขอให้สนุกกับการผจญภัย",
        ["pt"] = "Chegou um presente!\nAproveite sua aventura.",
        ["ru"] = "Пришёл подарок!\nПриятных приключений.",
        ["vi"] = "Một món quà đã đến!\nChúc bạn phiêu lưu vui vẻ.",
    };

    /// <summary>
    /// Subject and description are separate values here, so neither needs a line break to part
    /// them.
    /// </summary>
    public static readonly Dictionary<string, (string Subject, string Description)> Maintenance = new()
    {
        ["kr"] = ("서버 점검 중", "더 나은 게임을 위해 서버를 점검하고 있습니다. 잠시 후 다시 접속해 주세요."),
        ["en"] = ("Server maintenance", "The server is being improved. Please come back shortly."),
        ["jp"] = (
            "サーバーメンテナンス中",
            "より良いゲームのためにサーバーを点検しています。しばらくしてから再度接続してください。"
        ),
        ["ch2"] = ("服务器维护中", "我们正在维护服务器，以提供更好的游戏体验。请稍后再来。"),
        ["ch1"] = ("伺服器維護中", "我們正在維護伺服器，以提供更好的遊戲體驗。請稍後再來。"),
        ["es"] = ("Mantenimiento del servidor", "Estamos mejorando el servidor. Vuelve dentro de poco."),
        ["th"] = ("ปิดปรับปรุงเซิร์ฟเวอร์", "เรากำลังปรับปรุงเซิร์ฟเวอร์ โปรดกลับมาใหม่ในอีกสักครู่"),
        ["pt"] = ("Manutenção do servidor", "Estamos melhorando o servidor. Volte em breve."),
        ["ru"] = ("Технические работы", "Мы улучшаем сервер. Пожалуйста, зайдите чуть позже."),
        ["vi"] = ("Bảo trì máy chủ", "Máy chủ đang được nâng cấp. Vui lòng quay lại sau ít phút."),
    };

    /// <summary>
    /// Expects real line breaks: the mail command turns a typed \n into one before calling this.
    /// </summary>
    public static IReadOnlyDictionary<string, string> SameEverywhere(string text) => Languages.Everywhere(text);
}
