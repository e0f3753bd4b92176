/*
 * Supplies themed words for the puzzle grid. A category name goes through the switch in
 * GetWordsFromCategory, which calls the one list method behind it; GetRandomWord then strips
 * whitespace, checks that some entry fits the length bounds, draws and upper-cases.
 * GetWordsFromCategory returns the raw entries, so a caller using it directly has to normalise and
 * upper-case them itself. A new category needs both its name in Categories and a matching switch
 * arm: with the name alone, GetRandomCategory could return a category for which GetRandomWord
 * throws. The shared state is a read-only regex and the read-only name list, while word lists are
 * built afresh per call.
 */
using System.Collections.ObjectModel;
using System.Text.RegularExpressions;
using WordSearch.Engine.Core;

namespace WordSearch.Game.WordContent;

/// <summary>
/// Twenty-two themed word lists. Entries are kept as written, with capitals, spaces, apostrophes and
/// hyphens; they become game words only once their whitespace is removed and they are upper-cased.
/// </summary>
public static class CategorizedWordsListData
{
    /// <summary>One or more whitespace characters: what a category entry loses on its way into the grid.</summary>
    public static readonly Regex sWhitespace = new(@"\s+", RegexOptions.CultureInvariant);

    /// <summary>The category names, exactly as <see cref="GetWordsFromCategory"/> expects them.</summary>
    public static ReadOnlyCollection<string> Categories { get; } = Array.AsReadOnly(
    [
        "Animals", "Countries", "Cities", "Colors", "Foods", "Professions", "Sports", "Emotions", "Music",
        "Science", "Clothing", "Vehicles", "Materials", "Fruits", "Vegetables", "Body Parts", "Art", "Nature",
        "Electronics", "Furniture", "Architecture", "Insects",
    ]);

    /// <summary>One of <see cref="Categories"/>, each equally likely.</summary>
    public static string GetRandomCategory() => Categories[EngineRandom.Range(0, Categories.Count)];

    /// <summary>
    /// A new list with the entries of the category of that exact name (case-sensitive); an empty list
    /// for any other text.
    /// </summary>
    public static List<string> GetWordsFromCategory(string category) => category switch
    {
        "Animals" => Animals(),
        "Countries" => Countries(),
        "Cities" => Cities(),
        "Colors" => Colors(),
        "Foods" => Foods(),
        "Professions" => Professions(),
        "Sports" => Sports(),
        "Emotions" => Emotions(),
        "Music" => Music(),
        "Science" => Science(),
        "Clothing" => Clothing(),
        "Vehicles" => Vehicles(),
        "Materials" => Materials(),
        "Fruits" => Fruits(),
        "Vegetables" => Vegetables(),
        "Body Parts" => BodyParts(),
        "Art" => Art(),
        "Nature" => Nature(),
        "Electronics" => Electronics(),
        "Furniture" => Furniture(),
        "Architecture" => Architecture(),
        "Insects" => Insects(),
        _ => [],
    };

    /// <summary>
    /// A normalised, upper-cased entry of the category whose length lies within the bounds. Entries are
    /// drawn uniformly from the whole list until one fits, so an entry listed twice is twice as likely.
    /// Mind the order: the upper bound comes first.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// The text is not a category name, or no entry of the category fits the bounds.
    /// </exception>
    public static string GetRandomWord(string category, int maxLetters, int minLetters)
    {
        // The list is the same on every draw, so it is normalised once rather than rebuilt per draw.
        var entries = GetWordsFromCategory(category);
        // An empty list can stand for an unknown name here because each category's own list has
        // entries, so only the switch's default arm yields none. A null name takes that arm too,
        // since it equals none of the string cases. A category whose list was left empty would
        // therefore be reported as not being a category. Testing this first also keeps the two
        // failures apart: otherwise a mistyped name would go on to the length check, whose message
        // speaks of word lengths and not of the name.
        if (entries.Count == 0)
        {
            // The name must match a switch case character for character, so "body parts" and
            // "BodyParts" both end up here while "Body Parts" does not, even though the method
            // behind it is called BodyParts. The quotes around the name in the message make a
            // stray space or an empty name visible; a null name prints as nothing between them.
            // Names taken from Categories or GetRandomCategory have a matching case and do not
            // reach this throw.
            throw new ArgumentException(
                $"CategorizedWordsListData -> GetRandomWord: \"{category}\" is not a category");
        }

        // Whitespace has to go before any length is measured, because the bounds apply to the word
        // as it will stand in the grid. "Dump truck" has 10 characters as written but 9 as
        // "Dumptruck", so with an upper bound of 9 it fits only after this step. Apostrophes and
        // hyphens stay and count as letters: "Adam's apple" becomes "Adam'sapple" with 11, and
        // "net-wingedbeetle" has 16. ConvertAll makes a new list with one item per entry in the
        // same order, so duplicates survive and keep their extra weight in the draw.
        var normalised = entries.ConvertAll(NormalizeWord);
        // This test is what lets the draw loop below end: the loop stops only on a fitting word,
        // so one must be known to exist before it starts. For that to hold, the count has to be
        // taken from the same normalised list that the loop draws from, and with the same
        // inclusive bounds as the loop's own condition; change one and the other must follow. Both
        // bounds are plain ints of the same type, so the compiler does not notice if they are
        // swapped, and the upper one goes first here as well.
        if (WordsListData.CountWithin(WordsListData.CountByLength(normalised), maxLetters, minLetters) == 0)
        {
            // The message gives the lower bound first, the reverse of the parameter order, so that
            // it reads as a range. The shortest entry of "Fruits" is "Fig", so a call with
            // "Fruits", 2, 1 ends here with "has 1 to 2 letters". A message whose range runs
            // backwards, such as "has 8 to 3 letters", shows that the caller passed the lower
            // bound first. The exception type is the same as for an unknown category and no
            // parameter name is set, so only the text tells the two cases apart.
            throw new ArgumentException(
                $"CategorizedWordsListData -> GetRandomWord: no word of \"{category}\" has {minLetters} to {maxLetters} letters");
        }

        // Drawing again until a word fits gives each fitting entry the same chance without
        // building a filtered list. The price is a varying number of draws: on average the list
        // size divided by the number of fitting entries. "Fruits" has 40 entries, of which four
        // have 4 letters (Kiwi, Pear, Plum, Lime), so bounds of 4 and 4 take about 10 draws on
        // average, while bounds of 3 and 3 leave only "Fig" and take about 40. Each turn costs one
        // random number and one length comparison, as the list is already normalised.
        while (true)
        {
            // Range has to leave out its upper value, because an index equal to Count would throw;
            // GetRandomCategory relies on the same rule. The list cannot be empty at this point,
            // since the check on entries has passed and normalising keeps the number of items.
            // Draws are independent, so a word that was rejected for its length can come up again.
            // In "Vehicles" six entries have 4 letters and "Boat" is two of them, so bounds of 4
            // and 4 return it in 2 of 6 cases and "Taxi" in 1 of 6.
            var word = normalised[EngineRandom.Range(0, normalised.Count)];
            // Both ends are inclusive, so equal bounds ask for one exact length: 5 and 5 accept
            // "Mango" and refuse "Kiwi" and "Banana". If the lower bound were above the upper one,
            // no length could satisfy both halves and the loop would not end, which is why such a
            // pair has to be caught by the count check before the loop. Length counts UTF-16
            // characters, so an accented letter stored as one character, as in "Lomé", counts
            // once.
            if (word.Length >= minLetters && word.Length <= maxLetters)
            {
                // Upper-casing comes last and touches only the chosen word, as letter case plays
                // no part in the length test. It cannot push the word out of bounds, because the
                // invariant conversion maps character by character and keeps the length. The
                // invariant form also makes the result independent of the player's language
                // settings: under Turkish rules the "i" of "fish" would turn into a dotted
                // capital, whereas here the word is "FISH" on each machine. Hyphens and
                // apostrophes pass through unchanged, so "Cote d'Ivoire" is returned as
                // "COTED'IVOIRE", 12 characters long.
                return word.ToUpperInvariant();
            }
        }
    }

    /// <summary>The entry as it goes into the grid, before upper-casing.</summary>
    public static string NormalizeWord(string word) => ReplaceWhitespace(word);

    /// <summary>The text with all whitespace removed; every other character stays.</summary>
    public static string ReplaceWhitespace(string input) => sWhitespace.Replace(input, string.Empty);

    /// <summary>A new list of the 90 entries of "Animals".</summary>
    public static List<string> Animals() =>
    [
        "dog", "cat", "bird", "fish", "lion", "tiger", "elephant", "giraffe", "bear", "monkey", "snake", "horse",
        "deer", "sheep", "cow", "goat", "fox", "wolf", "rabbit", "hamster", "pig", "chicken", "duck", "goose",
        "turkey", "penguin", "seagull", "eagle", "owl", "parrot", "zebra", "rhinoceros", "hippopotamus",
        "crocodile", "alligator", "shark", "whale", "dolphin", "octopus", "jellyfish", "crab", "lobster", "snail",
        "butterfly", "mosquito", "fly", "ant", "bee", "spider", "scorpion", "ladybug", "snakes", "beetle", "moth",
        "grasshopper", "caterpillar", "worm", "cicada", "cockroach", "termite", "weevil", "flea", "louse", "leech",
        "slug", "centipede", "millipede", "tadpole", "frog", "toad", "newt", "salamander", "crayfish", "dragonfly",
        "firefly", "hornet", "wasp", "aphid", "mantis", "weasel", "otter", "raccoon", "badger", "skunk", "moose",
        "elk", "caribou", "buffalo", "camel", "llama",
    ];

    /// <summary>A new list of the 194 entries of "Countries".</summary>
    public static List<string> Countries() =>
    [
        "Afghanistan", "Albania", "Algeria", "Andorra", "Angola", "Antigua and Barbuda", "Argentina", "Armenia",
        "Australia", "Austria", "Azerbaijan", "Bahamas", "Bahrain", "Bangladesh", "Barbados", "Belarus", "Belgium",
        "Belize", "Benin", "Bhutan", "Bolivia", "Bosnia and Herzegovina", "Botswana", "Brazil", "Brunei",
        "Bulgaria", "Burkina Faso", "Burundi", "Cabo Verde", "Cambodia", "Cameroon", "Canada",
        "Central African Republic", "Chad", "Chile", "China", "Colombia", "Comoros", "Congo", "Costa Rica",
        "Cote d'Ivoire", "Croatia", "Cuba", "Cyprus", "Czech Republic", "Denmark", "Djibouti", "Dominica",
        "Dominican Republic", "Ecuador", "Egypt", "El Salvador", "Equatorial Guinea", "Eritrea", "Estonia",
        "Eswatini", "Ethiopia", "Fiji", "Finland", "France", "Gabon", "Gambia", "Georgia", "Germany", "Ghana",
        "Greece", "Grenada", "Guatemala", "Guinea", "GuineaBissau", "Guyana", "Haiti", "Honduras", "Hungary",
        "Iceland", "India", "Indonesia", "Iran", "Iraq", "Ireland", "Israel", "Italy", "Jamaica", "Japan", "Jordan",
        "Kazakhstan", "Kenya", "Kiribati", "Kuwait", "Kyrgyzstan", "Laos", "Latvia", "Lebanon", "Lesotho",
        "Liberia", "Libya", "Liechtenstein", "Lithuania", "Luxembourg", "Madagascar", "Malawi", "Malaysia",
        "Maldives", "Mali", "Malta", "Marshall Islands", "Mauritania", "Mauritius", "Mexico", "Micronesia",
        "Moldova", "Monaco", "Mongolia", "Montenegro", "Morocco", "Mozambique", "Myanmar", "Namibia", "Nauru",
        "Nepal", "Netherlands", "New Zealand", "Nicaragua", "Niger", "Nigeria", "North Korea", "Macedonia",
        "Norway", "Oman", "Pakistan", "Palau", "Panama", "Papua New Guinea", "Paraguay", "Peru", "Philippines",
        "Poland", "Portugal", "Qatar", "Romania", "Russia", "Rwanda", "Saint Kitts and Nevis", "Saint Lucia",
        "Saint Vincent and the Grenadines", "Samoa", "San Marino", "Sao Tome and Principe", "Saudi Arabia",
        "Senegal", "Serbia", "Seychelles", "Sierra Leone", "Singapore", "Slovakia", "Slovenia", "Solomon Islands",
        "Somalia", "South Africa", "South Korea", "South Sudan", "Spain", "Sri Lanka", "Sudan", "Suriname",
        "Sweden", "Switzerland", "Syria", "Taiwan", "Tajikistan", "Tanzania", "Thailand", "TimorLeste", "Togo",
        "Tonga", "Trinidad and Tobago", "Tunisia", "Turkey", "Turkmenistan", "Tuvalu", "Uganda", "Ukraine",
        "United Arab Emirates", "United Kingdom", "United States of America", "Uruguay", "Uzbekistan", "Vanuatu",
        "Vatican City", "Venezuela", "Vietnam", "Yemen", "Zambia", "Zimbabwe",
    ];

    /// <summary>A new list of the 195 entries of "Cities".</summary>
    public static List<string> Cities() =>
    [
        "Tokyo", "Delhi", "Shanghai", "SaoPaulo", "Mumbai", "MexicoCity", "Beijing", "Osaka", "Cairo", "NewYork",
        "Dhaka", "Karachi", "BuenosAires", "Istanbul", "Kolkata", "Manila", "Lagos", "RioDeJaneiro", "Tianjin",
        "Kinshasa", "Lahore", "Moscow", "Paris", "Bogota", "Jakarta", "Lima", "Bangkok", "Hyderabad", "London",
        "Chennai", "Nagoya", "Chicago", "Bengaluru", "Tehran", "Shenzhen", "Wuhan", "Lima", "LosAngeles",
        "HoChiMinhCity", "Bogor", "Hanoi", "Chongqing", "Faisalabad", "Chengdu", "Tongshan", "Shenyang",
        "Ahmedabad", "StPetersburg", "Suzhou", "Harbin", "Ankara", "Johannesburg", "Qingdao", "Khartoum", "Yangon",
        "Alexandria", "Zhengzhou", "Taipei", "KualaLumpur", "Jeddah", "Houston", "Toronto", "Santiago", "Riyadh",
        "Singapore", "Baghdad", "Barcelona", "Casablanca", "Kano", "Monterrey", "Haerbin", "Berlin", "Sydney",
        "Birmingham", "Madrid", "Philadelphia", "Nanjing", "Abidjan", "Pune", "AddisAbaba", "Nairobi", "Montreal",
        "Rome", "TelAviv", "Chittagong", "Peshawar", "Jinan", "Kanpur", "Luanda", "Durban", "Algiers", "Minsk",
        "Kiev", "QuezonCity", "Lucknow", "Giza", "Kyoto", "Surat", "Yokohama", "Brisbane", "Jaipur", "SanFrancisco",
        "Fortaleza", "Medellin", "Seattle", "LasVegas", "Detroit", "Baltimore", "Fukuoka", "Milan", "Dubai",
        "Lisbon", "JohorBahru", "SanDiego", "Naples", "Ibadan", "Ekaterinburg", "Medan", "Patna", "Antananarivo",
        "Sapporo", "Phoenix", "Calgary", "TheHague", "Tijuana", "Salvador", "Brasilia", "SanJuan", "Kumasi",
        "Athens", "Novosibirsk", "Sendai", "Budapest", "Manchester", "Samara", "Haiphong", "Valencia", "Baoding",
        "Incheon", "Kobe", "Izmir", "Kampala", "Kazan", "Kaohsiung", "Kananga", "Brisbane", "Stockholm",
        "Mogadishu", "Vancouver", "Krakow", "Juba", "Rabat", "Ottawa", "Baku", "Accra", "Bucharest", "Bogota",
        "KualaLumpur", "Bangalore", "Ankang", "Vijayawada", "DavaoCity", "Jodhpur", "Muscat", "Amman", "Gaziantep",
        "Bishkek", "Brazzaville", "Kigali", "Pristina", "Dushanbe", "Lomé", "Yerevan", "Freetown", "Managua",
        "Asuncion", "Tallinn", "Tashkent", "PortLouis", "Skopje", "Nouakchott", "Nukualofa", "Funafuti", "PagoPago",
        "VaticanCity", "SingaporeCity", "SanMarinoCity", "Monaco", "Nicosia", "AndorraLaVella", "Valletta",
        "Reykjavik", "Basseterre", "Kingstown", "Castries",
    ];

    /// <summary>A new list of the 90 entries of "Colors".</summary>
    public static List<string> Colors() =>
    [
        "Black", "Blue", "Brown", "Gray", "Green", "Orange", "Pink", "Purple", "Red", "White", "Yellow", "Beige",
        "Gold", "Silver", "Turquoise", "Navy", "Maroon", "Lavender", "Teal", "Magenta", "Crimson", "Olive",
        "Indigo", "Cyan", "Violet", "Fuchsia", "Salmon", "SkyBlue", "Lime", "Plum", "Tan", "Aqua", "Periwinkle",
        "SlateGray", "Rosy", "Ruby", "Sapphire", "Emerald", "Topaz", "Amber", "Jade", "Pearl", "Cobalt", "Cherry",
        "Coral", "Apricot", "Bronze", "Honey", "Ivory", "Jasper", "Lapis", "Mauve", "Ocher", "Opal", "Peach",
        "Rose", "Rust", "Saffron", "Sage", "Sand", "Sepia", "Ebony", "Ivory", "Mint", "Moccasin", "Cinnamon",
        "MistyRose", "OliveDrab", "Tomato", "VioletRed", "AntiqueWhite", "Azure", "Bisque", "BlanchedAlmond",
        "BurlyWood", "Chartreuse", "CornflowerBlue", "DarkGoldenrod", "DarkKhaki", "DarkMagenta", "DeepPink",
        "DeepSkyBlue", "ForestGreen", "Gainsboro", "GhostWhite", "Goldenrod", "GreenYellow", "Khaki",
        "LemonChiffon", "LightBlue",
    ];

    /// <summary>A new list of the 185 entries of "Foods".</summary>
    public static List<string> Foods() =>
    [
        "Pizza", "Burger", "Sushi", "Taco", "Pasta", "Noodle", "Burrito", "Sandwich", "Steak", "Salmon",
        "FriedChicken", "Ramen", "HotDog", "Pho", "Rice", "Shrimp", "Curry", "Tuna", "Meatball", "Lasagna", "Soup",
        "ChickenWings", "PadThai", "Tikka", "Kebab", "Chowder", "Lobster", "Enchilada", "Dumpling", "Gyros",
        "Empanada", "Samosa", "Sashimi", "Paella", "Crab", "Biryani", "Bacon", "Pancake", "Waffle", "Omelette",
        "Bagel", "Croissant", "Donut", "Muffin", "Cheeseburger", "FishAndChips", "Gumbo", "Jambalaya", "Pierogi",
        "Hamburger", "Nachos", "Falafel", "Fajita", "Calzone", "Meatloaf", "PotatoSalad", "Poutine", "Ceviche",
        "BeefStroganoff", "Risotto", "Ratatouille", "ScrambledEggs", "StirFry", "FriedRice", "Tofu", "Hummus",
        "Tzatziki", "Guacamole", "Bruschetta", "Meze", "Tapas", "Goulash", "Moussaka", "Kielbasa", "Baklava",
        "Cheesecake", "CremeBrulee", "Macarons", "Tiramisu", "Pavlova", "Churros", "IceCream", "Sorbet", "Gelato",
        "FrozenYogurt", "Chocolate", "Fondue", "MoltenCake", "Pudding", "CinnamonRoll", "ApplePie", "Cheese",
        "Bread", "Crouton", "Focaccia", "Baguette", "Pita", "Crostini", "Sourdough", "Pretzel", "Popcorn",
        "Sausage", "Ham", "Salami", "Pepperoni", "Prosciutto", "Bologna", "Pastrami", "RoastBeef", "Turkey",
        "Chicken", "Lamb", "Pork", "Beef", "Duck", "Quail", "Venison", "Rabbit", "Bison", "Octopus", "Squid",
        "Clam", "Mussel", "Oyster", "Snail", "Eel", "Anchovy", "SalmonRoe", "Caviar", "TunaTartare", "Escargot",
        "FoieGras", "Cricket", "Worm", "Grasshopper", "Beetle", "Ant", "Snack", "Chips", "Pretzels", "Crackers",
        "TrailMix", "Granola", "Popcorn", "PorkRinds", "Jerky", "SausageRoll", "CornNuts", "FruitLeather",
        "RiceCakes", "Mochi", "RicePudding", "BreadPudding", "Custard", "RumCake", "Shortbread", "SugarCookie",
        "OatmealCookie", "Gingerbread", "MacaroniAndCheese", "FriedRavioli", "OnionRings", "FriedCauliflower",
        "FriedZucchini", "FriedArtichoke", "FriedMushroom", "FriedOkra", "Tempura", "FriedPickles",
        "FriedGreenTomatoes", "Samgyeopsal", "Galbi", "Bibimbap", "Jjajangmyeon", "Jajangbap", "Kimchi",
        "Doenjangjjigae", "Bulgogi", "Dakgalbi", "Gimbap", "Kimbap", "Tteokbokki", "RamenNoodles", "Yakisoba",
        "UdonNoodles",
    ];

    /// <summary>A new list of the 109 entries of "Professions".</summary>
    public static List<string> Professions() =>
    [
        "Accountant", "Actor", "Architect", "Artist", "Athlete", "Author", "Baker", "Banker", "Barber", "Bartender",
        "Biologist", "Botanist", "Builder", "Butcher", "Carpenter", "Chef", "Chemist", "Clerk", "Coach", "Comedian",
        "ComputerScientist", "Consultant", "Counselor", "Dancer", "Dentist", "Designer", "Detective", "Doctor",
        "Driver", "Economist", "Editor", "Electrician", "Engineer", "Entertainer", "Entrepreneur", "Farmer",
        "FashionDesigner", "Firefighter", "Fisherman", "Florist", "Gardener", "Geologist", "Hairdresser",
        "Historian", "Housekeeper", "HumanResourcesSpecialist", "InsuranceAgent", "InteriorDesigner", "Interpreter",
        "Janitor", "Jeweler", "Journalist", "Judge", "Lawyer", "Librarian", "Lifeguard", "Linguist", "Manager",
        "Mechanic", "MedicalTechnologist", "Meteorologist", "MilitaryOfficer", "Musician", "Nurse", "Optometrist",
        "Painter", "Paramedic", "Pharmacist", "Photographer", "Physician", "Physicist", "Pilot", "Plumber",
        "Police", "PoliceOfficer", "Politician", "Professor", "Programmer", "Psychologist", "Publisher",
        "RealEstateAgent", "Receptionist", "Reporter", "Researcher", "Salesman", "Salesperson", "Scientist",
        "Secretary", "Security", "SecurityGuard", "Singer", "SocialWorker", "SoftwareDeveloper", "Statistician",
        "Surgeon", "Surveyor", "Tailor", "Teacher", "Technician", "Therapist", "Trader", "Trainer", "Translator",
        "TravelAgent", "Traveler", "TruckDriver", "Waiter", "Writer", "Zoologist",
    ];

    /// <summary>A new list of the 64 entries of "Sports".</summary>
    public static List<string> Sports() =>
    [
        "Archery", "Athletics", "Badminton", "Baseball", "Basketball", "Biathlon", "Billiards", "Bodybuilding",
        "Bowling", "Boxing", "Canoeing", "Cheerleading", "Chess", "Climbing", "Cricket", "Cycling", "Darts",
        "Diving", "Equestrian", "Fencing", "FigureSkating", "Football", "Golf", "Gymnastics", "Handball", "Hockey",
        "HorseRacing", "IceHockey", "Judo", "Karate", "Kayaking", "Kitesurfing", "Lacrosse", "MartialArts",
        "Motorsport", "MountainBiking", "Netball", "Polo", "Racquetball", "Rowing", "Rugby", "Running", "Sailing",
        "Shooting", "Skateboarding", "Skiing", "Snooker", "Snowboarding", "Soccer", "Softball", "Squash", "Surfing",
        "Swimming", "TableTennis", "Taekwondo", "Tennis", "TrackAndField", "Triathlon", "UltimateFrisbee",
        "Volleyball", "WaterPolo", "Weightlifting", "Windsurfing", "Wrestling",
    ];

    /// <summary>A new list of the 149 entries of "Emotions".</summary>
    public static List<string> Emotions() =>
    [
        "Admiration", "Adoration", "Affection", "Aggravation", "Agitation", "Amusement", "Anger", "Anguish",
        "Anxiety", "Apathy", "Arousal", "Astonishment", "Attraction", "Bitterness", "Bliss", "Boredom", "Calmness",
        "Caring", "Chagrin", "Charm", "Cheerfulness", "Compassion", "Confidence", "Contempt", "Contentment",
        "Contrition", "Courage", "Curiosity", "Defeat", "Defensiveness", "Delight", "Depression", "Desire",
        "Despair", "Disappointment", "Disapproval", "Disbelief", "Discontentment", "Disgust", "Dismay",
        "Displeasure", "Distrust", "Ecstasy", "Elation", "Embarrassment", "Empathy", "Enchantment", "Enthusiasm",
        "Envy", "Euphoria", "Exasperation", "Excitement", "Exhilaration", "Expectation", "Exultation",
        "Fascination", "Fear", "Ferocity", "Fondness", "Frustration", "Fury", "Giddiness", "Gladness", "Glee",
        "Gloom", "Grief", "Grumpiness", "Gratitude", "Happiness", "Hatred", "Heartache", "Heartbreak",
        "Helplessness", "Hope", "Hopelessness", "Hostility", "Humiliation", "Hurt", "Indignation", "Infatuation",
        "Insecurity", "Insult", "Interest", "Intimacy", "Irritation", "Isolation", "Jealousy", "Joviality", "Joy",
        "Jubilation", "Lethargy", "Loneliness", "Longing", "Love", "Lust", "Melancholy", "Misery", "Modesty",
        "Mortification", "Nervousness", "Nostalgia", "Optimism", "Outrage", "Pain", "Panic", "Passion", "Pessimism",
        "Pity", "Pleasure", "Pride", "Rage", "Rapture", "Rejection", "Relief", "Remorse", "Resentment", "Respect",
        "Revulsion", "Romance", "Sadness", "Satisfaction", "Scorn", "Serenity", "Shame", "Shock", "Shyness",
        "Sorrow", "Spite", "Stress", "Suffering", "Surprise", "Sympathy", "Tenderness", "Tension", "Terror",
        "Thankfulness", "Thirst", "Tiredness", "Torment", "Trepidation", "Triumph", "Trust", "Unhappiness",
        "Unrequited love", "Urgency", "Vengefulness", "Warmth", "Worry", "Zeal",
    ];

    /// <summary>A new list of the 59 entries of "Music".</summary>
    public static List<string> Music() =>
    [
        "Afrobeat", "Ambient", "Bachata", "Bigroom", "Blues", "Bollywood", "Celtic", "Chillout", "Classical",
        "Country", "Crunk", "Dance", "Disco", "Drumstep", "Dub", "Dubstep", "EDM", "Electro", "Electronic", "Folk",
        "Funk", "Garage", "Gospel", "Grime", "Grunge", "Hardcore", "Hardstyle", "HipHop", "House", "Indie", "Jazz",
        "Jungle", "Kizomba", "Kpop", "Latin", "Metal", "NewAge", "Opera", "Pop", "Punk", "Rap", "Reggae",
        "Reggaeton", "Rock", "Salsa", "Samba", "Ska", "Soul", "Swing", "Synthwave", "Tango", "Techno", "Trance",
        "Trap", "TripHop", "Vaporwave", "World", "Zouk", "Zydeco",
    ];

    /// <summary>A new list of the 105 entries of "Science".</summary>
    public static List<string> Science() =>
    [
        "Acoustics", "Aerodynamics", "Aeronautics", "Agronomy", "Anatomy", "Anthropology", "Archaeology",
        "Astrobiology", "Astrodynamics", "Astrogeology", "Astronautics", "Astronomy", "Astrophysics",
        "AtmosphericScience", "Bacteriology", "Biochemistry", "Biology", "Botany", "Cartography", "Chemistry",
        "Climatology", "ComputerScience", "Cosmology", "Cryptography", "Crystallography", "Cybernetics",
        "Dendrochronology", "Dermatology", "Ecology", "Electronics", "Electrophysiology", "Embryology",
        "Endocrinology", "Entomology", "EnvironmentalScience", "Epidemiology", "Ethology", "ForensicScience",
        "Forestry", "Gastroenterology", "Genetics", "Geochronology", "Geodesy", "Geography", "Geology",
        "Geomorphology", "Geophysics", "Gerontology", "Glaciology", "Hematology", "Herpetology", "Hydrology",
        "Ichthyology", "Immunology", "Lepidopterology", "Limnology", "Linguistics", "Mammalogy", "MarineBiology",
        "Mathematics", "Mechanics", "Medicine", "Meteorology", "Microbiology", "Mineralogy", "MolecularBiology",
        "Mycology", "Nanotechnology", "NaturalHistory", "Neuroscience", "NuclearPhysics", "Numerology",
        "Oceanography", "Odontology", "Oncology", "Ophthalmology", "Optics", "OrganicChemistry", "Ornithology",
        "Paleobotany", "Paleontology", "Parasitology", "Pathology", "Pedology", "Pharmacology", "Philosophy",
        "Physics", "Physiology", "PlanetaryScience", "Psychiatry", "Psychology", "Radiology", "Robotics",
        "Seismology", "Sociology", "Statistics", "StructuralEngineering", "Systematics", "Telecommunications",
        "Teratology", "Thermodynamics", "Toxicology", "Volcanology", "Virology", "Zoology",
    ];

    /// <summary>A new list of the 144 entries of "Clothing".</summary>
    public static List<string> Clothing() =>
    [
        "Anorak", "Apron", "Bandana", "Bathrobe", "BathingSuit", "Beads", "Belt", "Beret", "Bikini", "Blazer",
        "Blouse", "Boa", "Boots", "BowTie", "BoxerShorts", "Bra", "Braces", "Brogues", "Buckle", "Burka", "Caftan",
        "Camisole", "Cap", "Capris", "Cardigan", "Chador", "Chaps", "Chinos", "Cleats", "Cloak", "Coat", "Corset",
        "Crown", "Cufflinks", "Cummerbund", "Diaper", "Dress", "Dungarees", "Earmuffs", "FannyPack", "Fez",
        "FlakJacket", "FlipFlops", "FurCoat", "Galoshes", "Garter", "Gilet", "Gloves", "Goggles", "Gown",
        "HalterTop", "Handkerchief", "Hat", "Headband", "Heels", "Hijab", "Hipsters", "Hoodie", "Hosiery", "Jacket",
        "Jeans", "Jeggings", "Jersey", "Jumper", "Jumpsuit", "Keffiyeh", "Kilt", "Kimono", "Knickers", "LabCoat",
        "LapelPin", "Leggings", "Leotard", "Lingerie", "Loafers", "Longjohns", "Mantilla", "Maillot", "Miniskirt",
        "Monokini", "Mules", "Neckerchief", "Nightgown", "Overalls", "Overshirt", "Pajamas", "Panties", "Pants",
        "Parka", "Peacoat", "PencilSkirt", "Petticoat", "PoloShirt", "Poncho", "Pumps", "Pyjamas", "Raincoat",
        "Robe", "Romper", "Sandals", "Sarong", "Scarf", "Shawl", "Shirt", "Shoes", "Shorts", "Shrug", "Skirt",
        "Slacks", "Slippers", "Sneakers", "Socks", "Sombrero", "Stockings", "Stole", "Suit", "Sunglasses",
        "Suspenders", "Sweater", "Sweatpants", "Sweatshirt", "SwimCap", "Swimsuit", "TShirt", "Tankini", "TankTop",
        "Teddy", "Thong", "Tights", "TrenchCoat", "Trousers", "Tunic", "Turban", "Turtleneck", "Umbrella",
        "Underpants", "Underwear", "Uniform", "Veil", "Vest", "Waistcoat", "Wetsuit", "Wimple", "Windbreaker",
    ];

    /// <summary>A new list of the 64 entries of "Vehicles".</summary>
    public static List<string> Vehicles() =>
    [
        "Car", "Truck", "Van", "Bus", "Boat", "Bike", "Motorcycle", "Scooter", "Train", "Plane", "Helicopter",
        "Submarine", "Jet", "Yacht", "Sedan", "Hatchback", "Coupe", "Convertible", "SUV", "RV", "Moped", "Bicycle",
        "Tractor", "Ambulance", "Taxi", "Ferry", "Golfcart", "Segway", "Skateboard", "Hoverboard", "Unicycle",
        "Blimp", "Zeppelin", "Dirigible", "Monorail", "Gokart", "Snowmobile", "Jetski", "Dump truck", "Bulldozer",
        "Backhoe", "Excavator", "Forklift", "Flatbed", "Garbagetruck", "Fire truck", "Ambulance", "Policecar",
        "Limo", "Boat", "Canoe", "Kayak", "Raft", "Dinghy", "Jet boat", "Tugboat", "Speedboat", "Catamaran",
        "Submarine", "Airplane", "Glider", "Drone", "Zeppelin", "Blimp",
    ];

    /// <summary>A new list of the 79 entries of "Materials".</summary>
    public static List<string> Materials() =>
    [
        "Wood", "Metal", "Plastic", "Glass", "Concrete", "Brick", "Stone", "Ceramic", "Clay", "Rubber", "Leather",
        "Fabric", "Paper", "Cardboard", "Carbon", "Fiber", "Foam", "Foil", "Wax", "Silicone", "Vinyl", "Fiberglass",
        "Asphalt", "Plexiglass", "Acrylic", "Resin", "Epoxy", "Gelcoat", "Carbonite", "Graphene", "Gypsum",
        "Terrazzo", "Granite", "Marble", "Quartz", "Jade", "Amber", "Cork", "Bamboo", "Rattan", "Wicker",
        "Limestone", "Sandstone", "Slate", "Mica", "Onyx", "Porcelain", "Aluminum", "Steel", "Iron", "Copper",
        "Brass", "Bronze", "Gold", "Silver", "Titanium", "Nickel", "Chrome", "Zinc", "Lead", "Tungsten", "Platinum",
        "Palladium", "Mercury", "Uranium", "Carbon", "Hydrogen", "Nitrogen", "Oxygen", "Sulfur", "Diamond", "Ruby",
        "Emerald", "Sapphire", "Topaz", "Opal", "Agate", "Malachite", "Quartzite",
    ];

    /// <summary>A new list of the 40 entries of "Fruits".</summary>
    public static List<string> Fruits() =>
    [
        "Apple", "Banana", "Orange", "Strawberry", "Grape", "Mango", "Pineapple", "Watermelon", "Kiwi", "Cherry",
        "Peach", "Pear", "Plum", "Apricot", "Blueberry", "Raspberry", "Blackberry", "Cantaloupe", "Honeydew",
        "Lemon", "Lime", "Grapefruit", "Pomegranate", "Fig", "Guava", "Passionfruit", "Papaya", "Cranberry",
        "Tangerine", "Coconut", "Avocado", "Dragonfruit", "Lychee", "Persimmon", "Nectarine", "Kumquat", "Mulberry",
        "Quince", "Starfruit", "Clementine",
    ];

    /// <summary>A new list of the 50 entries of "Vegetables".</summary>
    public static List<string> Vegetables() =>
    [
        "Carrot", "Broccoli", "Spinach", "Potato", "Pepper", "Cucumber", "Celery", "Tomato", "Onion", "Garlic",
        "Mushroom", "Lettuce", "Cabbage", "Cauliflower", "Peas", "Zucchini", "Eggplant", "Radish", "Pumpkin",
        "Sweetcorn", "Artichoke", "Asparagus", "Beetroot", "Brussels", "Sprouts", "Kale", "Turnip", "Leek", "Swede",
        "Okra", "Fennel", "Jerusalem", "Cherry", "Tomatoes", "Butternut", "Squash", "Ginger", "Chili", "Peppers",
        "Celeriac", "Endive", "Watercress", "Chard", "Rhubarb", "Chicory", "Courgette", "Radicchio", "Corn", "Cob",
        "Shallot",
    ];

    /// <summary>A new list of the 80 entries of "Body Parts".</summary>
    public static List<string> BodyParts() =>
    [
        "Eyebrow", "Eyelash", "Eye", "Ear", "Nose", "Mouth", "Lip", "Tooth", "Tongue", "Jaw", "Chin", "Cheek",
        "Neck", "Throat", "Adam's apple", "Collarbone", "Shoulder", "Arm", "Elbow", "Forearm", "Wrist", "Hand",
        "Finger", "Thumb", "Knuckle", "Palm", "Nail", "Breastbone", "Chest", "Heart", "Lung", "Rib", "Spine",
        "Pelvis", "Hip", "Buttock", "Groin", "Thigh", "Knee", "Calf", "Ankle", "Heel", "Foot", "Toe", "Skull",
        "Temple", "Forehead", "Scalp", "Hair", "Face", "Beard", "Moustache", "Eyeball", "Iris", "Pupil", "Cornea",
        "Retina", "Lens", "Eardrum", "Cochlea", "Septum", "Nostril", "Tonsil", "Epiglottis", "Esophagus", "Trachea",
        "Bronchus", "Diaphragm", "Liver", "Pancreas", "Spleen", "Gallbladder", "Kidney", "Ureter", "Bladder",
        "Urethra", "Intestine", "Stomach", "Appendix", "Rectum",
    ];

    /// <summary>A new list of the 48 entries of "Art".</summary>
    public static List<string> Art() =>
    [
        "Painting", "Drawing", "Sculpture", "Photography", "Printmaking", "Ceramics", "Architecture", "Textiles",
        "Collage", "Digital", "Installation", "Mosaic", "Engraving", "Etching", "Graffiti", "Calligraphy",
        "Gouache", "Iconography", "Illustration", "Ink", "Jewelry", "Lithography", "Mural", "Oil", "Pastel",
        "Performance", "Portraiture", "Pottery", "Stencil", "Watercolor", "Assemblage", "Batik", "Carving", "Chalk",
        "Charcoal", "Decoupage", "Embossing", "Fresco", "Glass", "Macrame", "Marbling", "Metalwork", "Origami",
        "Quilting", "Silkscreen", "Stained glass", "Tapestry", "Woodcarving",
    ];

    /// <summary>A new list of the 73 entries of "Nature".</summary>
    public static List<string> Nature() =>
    [
        "tree", "water", "sky", "earth", "ocean", "sun", "flower", "bird", "mountain", "forest", "cloud", "rain",
        "wind", "snow", "river", "stone", "grass", "beach", "animal", "moon", "lake", "plant", "star", "desert",
        "island", "butterfly", "jungle", "cave", "volcano", "canyon", "valley", "landscape", "shore", "reef",
        "waterfall", "creek", "thunderstorm", "fog", "hill", "bush", "coast", "rock", "cliff", "dune", "marsh",
        "wetland", "tide", "estuary", "cactus", "rainforest", "tropical", "pine", "aspen", "cedar", "maple",
        "birch", "oak", "willow", "cherry", "apple", "almond", "pecan", "walnut", "palm", "bamboo", "banana",
        "mangrove", "moss", "lichen", "fungi", "coral", "seaweed", "starfish",
    ];

    /// <summary>A new list of the 55 entries of "Electronics".</summary>
    public static List<string> Electronics() =>
    [
        "Phone", "Computer", "Television", "Tablet", "Camera", "Headphones", "Speaker", "Watch", "Router",
        "Keyboard", "Mouse", "Drone", "Printer", "Microwave", "Refrigerator", "Oven", "Smartphone", "Laptop",
        "Smartwatch", "Monitor", "Projector", "Scanner", "Gamepad", "Earbuds", "Charger", "Battery", "Microphone",
        "Radio", "Walkman", "Smartlock", "Thermostat", "Speakerphone", "GPS", "Smartglasses", "eBook", "Blender",
        "Toaster", "Grill", "Dryer", "Freezer", "Iron", "Kettle", "Toothbrush", "Fan", "Humidifier", "Dehumidifier",
        "Thermometer", "USB", "Harddrive", "SSD", "Webcam", "HDMI", "DisplayPort", "VGA", "DVI",
    ];

    /// <summary>A new list of the 50 entries of "Furniture".</summary>
    public static List<string> Furniture() =>
    [
        "Chair", "Table", "Desk", "Bed", "Couch", "Bench", "Stool", "Shelf", "Lamp", "Mirror", "Drawer", "Cabinet",
        "Sofa", "Ottoman", "Lounge", "Futon", "Rocking", "Screen", "Chest", "Hutch", "Rug", "Clock", "Bookcase",
        "Credenza", "Armoire", "Chaise", "Folding", "Footstool", "Pouf", "Armchair", "Dresser", "Sectional",
        "Barstool", "Nightstand", "Headboard", "Trunk", "Bunkbed", "Valet", "Etagere", "Settee", "Divan", "Tuffet",
        "Daybed", "Plantstand", "Candelabra", "Pedestal", "Gamingchair", "Papasan", "Recliner", "Glider",
    ];

    /// <summary>A new list of the 48 entries of "Architecture".</summary>
    public static List<string> Architecture() =>
    [
        "ArtDeco", "Baroque", "Bauhaus", "BeauxArts", "Byzantine", "Churrigueresque", "Colonial", "Doric",
        "Egyptian", "Federal", "Georgian", "Gothic", "Greek", "International", "Italianate", "Jacobean", "Japanese",
        "Mamluk", "Mediterranean", "Metabolist", "Minimalism", "Mission", "Modern", "Moorish", "Neoclassical",
        "Novelty", "Octagon", "Organic", "Oriental", "Palladian", "Postmodern", "Prairie", "QueenAnne", "Regency",
        "Renaissance", "Roman", "Romanesque", "Rustic", "Shingle", "Spanish", "Streamline", "Structuralism",
        "Surrealist", "Tudor", "Victorian", "WestCoast", "Ziggurat", "Zen",
    ];

    /// <summary>A new list of the 116 entries of "Insects".</summary>
    public static List<string> Insects() =>
    [
        "ant", "aphid", "assassinbug", "bagworm", "bedbug", "bee", "beetle", "bollweevil", "boxelderbug",
        "brownmarmoratedstinkbug", "bug", "butterfly", "cabbagelooper", "caddisfly", "carpenterant", "caterpillar",
        "centipede", "chigger", "chinchbug", "cockroach", "Coloradopotatobeetle", "cranefly", "cricket",
        "cucumberbeetle", "cutworm", "deertick", "dragonfly", "earwig", "EasternTentCaterpillar", "fireant",
        "firefly", "flea", "flies", "fruitfly", "gallwasp", "gardenwebworm", "giantwaterbug", "grasshopper",
        "greenlacewing", "grub", "gypsymoth", "harlequinbug", "honeybee", "hornet", "housefly", "Japanesebeetle",
        "junebug", "katydid", "ladybeetle", "ladybug", "lunamoth", "maggot", "mantis", "mealworm", "mealybug",
        "midges", "millipede", "mite", "mosquito", "moth", "muddauber", "net-wingedbeetle", "nymph",
        "oaktreehopper", "orchardmasonbee", "orientalcockroach", "peaaphid", "pillbug", "pinesawfly",
        "plasterbeetle", "potatobeetle", "prayingmantis", "psyllid", "pusscaterpillar", "queenant", "rat",
        "redvelvetmite", "redbackspider", "rolypoly", "rootweevil", "rosechafer", "scaleinsect", "silverfish",
        "slenderpigeonlouse", "snail", "snoutbeetle", "soldierbeetle", "spider", "spittlebug", "springtail",
        "stinkbug", "stripedcucumberbeetle", "tarantula", "termite", "thornbug", "thrips", "tick", "tigerbeetle",
        "tobaccobudworm", "treehopper", "truebug", "velvetant", "vineweevil", "walkingstick", "wasps",
        "waterstrider", "weevil", "westernconiferseedbug", "wheelbug", "whitefly", "whitetaildeertick",
        "woodchucktick", "yellowjacket", "zebracaterpillar", "zebralongwing", "zoraptera",
    ];
}
