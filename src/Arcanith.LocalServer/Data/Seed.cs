/*
 * Gives a database its first content, on the connection and at the time the caller passes. Fill
 * hands the two text tables, keyed by locale, to Mailbox.Insert and Notices.Insert, which write
 * the rows. Nothing here checks for earlier content, so Fill belongs to a new database only:
 * another call would add the notice again.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>What a new database holds: a welcome mail for every player and a first notice.</summary>
internal static class Seed
{
    public const int WelcomeFairystones = 300;

    /// <summary>Ten years: the welcome stays claimable for every account made on this database.</summary>
    private const long WelcomeLifetime = 10L * 365 * 86400;

    /// <summary>
    /// One string per locale, with a line break inside it. WelcomeNotice holds the same ten locale
    /// keys, so a locale added here belongs there too.
    /// </summary>
    private static readonly Dictionary<string, string> WelcomeMail = new()
    {
        ["kr"] = "아르카니스에 오신 것을 환영합니다!\n모험의 시작을 위한 작은 선물입니다.",
        ["en"] = "Welcome to Arcanith!\nA small gift to start your adventure.",
        ["jp"] = "アルカニスへようこそ！\n冒険の始まりに、ささやかな贈り物です。",
        ["ch2"] = "欢迎来到阿卡尼斯！\n送上一份小礼物，开启你的冒险。",
        ["ch1"] = "歡迎來到阿卡尼斯！\n送上一份小禮物，開啟你的冒險。",
        ["es"] = "¡Bienvenido a Arcanith!\nUn pequeño regalo para empezar tu aventura.",
        ["th"] = "ยินดีต้อนรับสู่ Arcanith!\nของขวัญเล็กๆ สำหรับเริ่มต้นการผจญภัยของคุณ",
        ["pt"] = "Bem-vindo a Arcanith!\nUm pequeno presente para começar sua aventura.",
        ["ru"] = "Добро пожаловать в Arcanith!\nНебольшой подарок для начала приключений.",
        ["vi"] = "Chào mừng đến với Arcanith!\nMột món quà nhỏ để bắt đầu cuộc phiêu lưu.",
    };

    /// <summary>
    /// The second line of each content tells of the gift in the mailbox, so it holds only while
    /// Fill also sends the mail.
    /// </summary>
    private static readonly Dictionary<string, (string Subject, string Content)> WelcomeNotice = new()
    {
        ["kr"] = (
            "아르카니스에 오신 것을 환영합니다",
            "영웅은 스스로 싸웁니다. 장비를 갖추고, 강화하고, 수집하세요.\n우편함에 환영 선물이 도착해 있습니다."
        ),
        ["en"] = (
            "Welcome to Arcanith",
            "Your hero fights on its own. Equip, enhance and collect.\nA welcome gift is waiting in your mailbox."
        ),
        ["jp"] = (
            "アルカニスへようこそ",
            "勇者は自ら戦います。装備し、強化し、集めましょう。\nメールボックスに歓迎の贈り物が届いています。"
        ),
        ["ch2"] = ("欢迎来到阿卡尼斯", "英雄会自动战斗。装备、强化、收集吧。\n邮箱里有一份欢迎礼物等着你。"),
        ["ch1"] = ("歡迎來到阿卡尼斯", "英雄會自動戰鬥。裝備、強化、收集吧。\n郵箱裡有一份歡迎禮物等著你。"),
        ["es"] = (
            "Bienvenido a Arcanith",
            "Tu héroe lucha por sí solo. Equipa, mejora y colecciona.\nTe espera un regalo de bienvenida en el buzón."
        ),
        ["th"] = (
            "ยินดีต้อนรับสู่ Arcanith",
            "ฮีโร่ของคุณต่อสู้เอง สวมใส่ เสริมพลัง และสะสม\nมีของขวัญต้อนรับรออยู่ในกล่องจดหมายของคุณ"
        ),
        ["pt"] = (
            "Bem-vindo a Arcanith",
            "Seu herói luta sozinho. Equipe, aprimore e colecione.\nUm presente de boas-vindas espera por você na caixa de correio."
        ),
        ["ru"] = (
            "Добро пожаловать в Arcanith",
            "Ваш герой сражается сам. Экипируйте, улучшайте и собирайте.\nВ почтовом ящике вас ждёт приветственный подарок."
        ),
        ["vi"] = (
            "Chào mừng đến với Arcanith",
            "Anh hùng của bạn tự chiến đấu. Trang bị, cường hóa và sưu tầm.\nMột món quà chào mừng đang chờ trong hộp thư."
        ),
    };

    public static void Fill(SqliteConnection connection, long now)
    {
        // The null account makes this one mail for every player instead of a row for each. The
        // lifetime is 315,360,000 seconds, so with now at 1,000,000 the mail runs until
        // 316,360,000.
        Mailbox.Insert(connection, null, "fairystone", WelcomeFairystones, now + WelcomeLifetime, WelcomeMail, now);
        Notices.Insert(connection, "noticeCategoryNotice", WelcomeNotice, now);
    }

    /// <summary>
    /// Gives one JSON object with a plain string per locale. Notices nest a subject and a content
    /// under each locale instead, so neither reader can take the other's JSON.
    /// </summary>
    internal static string TextsJson(IReadOnlyDictionary<string, string> texts) => JsonSerializer.Serialize(texts);
}
