/// <summary>Hands out display names for computer-controlled characters, each once before any repeats.</summary>
public static class RandomAINameManager
{
    /// <summary>
    /// Words splits these texts at spaces and line breaks, so the layout is free, but a name with a
    /// space in it would become two names.
    /// </summary>
    const string GIVEN_NAMES = """
        Abby Ada Alba Alfie Alma Amara Amir Anders Anika Anton Aria Arlo Asha Astrid
        Aurora Axel Basil Bea Benji Bianca Bruno Cal Camila Carla Caspar Cece Celia Chiara
        Clara Cleo Cody Cora Dahlia Daisy Dante Dara Delia Dev Diego Dina Dora Eddie
        Edith Elias Elin Ella Elsa Emil Enzo Esme Eva Ezra Farah Felix Fern Finn
        Flora Freya Gabi Gemma Gia Greta Gus Hana Harvey Hazel Heidi Hugo Ida Idris
        Imani Ines Ingrid Iris Isla Ivan Ivy Jade Jasper Joel Jonas Josie Juan Jude
        June Kai Kamal Kira Kofi Lara Lars Leila Lena Leo Lila Lina Lola Luca
        Lucy Luna Mabel Maeve Malik Marco Margot Mateo Maya Mila Milo Mina Nadia Nell
        Nico Nina Noah Noor Nora Olive Omar Opal Oscar Otto Pablo Paloma Pearl Penny
        Petra Pia Poppy Priya Quinn Rafa Ravi Remy Rita Robin Rosa Rory Ruby Sacha
        Sadie Sami Sana Selma Sofia Sonny Stella Sven Talia Tess Theo Tilly Toby Uma
        Vera Viggo Viola Wanda Wes Willa Wren Xavi Yara Yusuf Zadie
        """;

    /// <summary>
    /// Goes only into the restricted list, so these names are not handed out by GetRandomName.
    /// </summary>
    const string NICKNAMES = """
        Zara Zeke Zoe Zuri Almond Apricot Bagel Berry Biscuit Blondie Bonbon Brioche Brownie Bun
        Butter Candy Caramel Cashew Cherry Chip Churro Cinnamon Clove Cobbler Cocoa Coconut Cookie Cream
        Crepe Crumb Crumble Crumpet Cupcake Custard Damson Dollop Doughnut Dumpling Eclair Fig Flan Flapjack
        Fondant Fritter Fudge Ganache Ginger Gumdrop Honey Jam Jelly Kiwi Lemon Lolly Macaron Mango
        Maple Marzipan Meringue Mint Mocha Mousse Muffin Nougat Nutmeg Pancake Parfait Peach Peanut Pecan
        Pepper Pickle Pie Pip Plum Popcorn Praline Pretzel Pudding Pumpkin Quince Raisin Ripple Saffron
        Scone Sesame Sherbet Sorbet Souffle Sprinkle Strudel Sugar Sundae Swirl Syrup Tart Toffee Treacle
        Trifle Truffle Vanilla Wafer Waffle Walnut Whisk Zest
        """;

    /// <summary>
    /// Goes only into the full list, since a Latin-only font could not show these names.
    /// </summary>
    const string EAST_ASIAN_NAMES = """
        小明 小红 小美 小龙 小雨 小雪 小花 小云 婷婷 丽丽 芳芳 明明 乐乐 欢欢
        甜甜 安安 子涵 浩然 欣怡 雨桐 思远 嘉怡 俊杰 诗涵 宇轩 梦琪 志强 秀英
        晓东 佳慧 さくら はると ゆい そうた ひな れん あおい ゆうと めい りく みお そら
        りん はるき ゆな かいと あかり みなと ひまり いつき こはる たくみ なな しょう ももか けんた
        まい だいき ちひろ あきら 민준 서연 서준 지우 도윤 하은 예준 서윤 시우 민서
        하준 지유 주원 채원 지호 수아 준우 다은 현우 예은 건우 소율 우진 유나
        선우 가은 연우 나윤 정우 아린
        """;

    static readonly string[] m_nameList = Words(EAST_ASIAN_NAMES, GIVEN_NAMES);

    /// <summary>For fonts with Latin letters only.</summary>
    static readonly string[] m_nameListRestricted = Words(GIVEN_NAMES, NICKNAMES);

    /// <summary>
    /// One position serves both lists, so a draw from either moves the other on too: after a first
    /// GetRandomName, GetRandomNameRestricted starts with its second name.
    /// </summary>
    static int m_currentIndex;

    /// <param name="newSeed">Above 0, it reseeds the game's randomness first.</param>
    public static void ShuffleList(int newSeed)
    {
        // Reseeding reaches everything else that draws from Rng, not just the names. With 0 or
        // less, the present random sequence simply goes on.
        if (newSeed > 0)
            Rng.Reseed(newSeed);
        // Both lists are shuffled in place from the order they have now, so a seed brings back the
        // same names only from the same starting order. The position is left alone, so a shuffle
        // halfway through a pass can bring up names already handed out.
        m_nameList.Shuffle();
        m_nameListRestricted.Shuffle();
    }

    public static string GetRandomName() => Next(m_nameList);

    public static string GetRandomNameRestricted() => Next(m_nameListRestricted);

    static string Next(string[] names)
    {
        // The lists differ in length, so a position reached in the longer one may lie past the end
        // of the shorter. Position 150 in a list of 100 gives the first name and leaves the
        // position at 1.
        var index = m_currentIndex < names.Length ? m_currentIndex : 0;
        // The remainder wraps after the last name: in a list of 100, index 99 is followed by 0.
        m_currentIndex = (index + 1) % names.Length;
        return names[index];
    }

    /// <summary>
    /// Dropping empty entries absorbs double spaces and the pair of characters in a Windows line
    /// break. A name found in two lists is kept twice.
    /// </summary>
    static string[] Words(params string[] lists) =>
        [.. lists.SelectMany(list => list.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))];
}
