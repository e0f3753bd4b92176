/*
 * Draws random upper-case words whose lengths lie within inclusive bounds, either one at a time or
 * as a run of distinct words that fills a letter budget. The upper-case copy and the tally of
 * lengths are both built from the word list during static initialisation, so the list has to stay
 * declared above them. Both public methods first ask the tally whether a fitting word exists, then
 * share one draw loop that picks places in the upper-case array until the length fits. A place
 * number means the same word in both arrays, and the bulk draw marks used places as bits.
 */
using System.Collections.ObjectModel;
using WordSearch.Engine.Core;

namespace WordSearch.Game.WordContent;

/// <summary>The general word list, from which every new game draws its words.</summary>
public static class WordsListData
{
    /// <summary>The 1,520 words in lower case, letters a to z only, 3 to 14 letters long, all distinct.</summary>
    public static ReadOnlyCollection<string> AllWords { get; } = Array.AsReadOnly(
    [
        "art", "air", "age", "act", "arm", "ask", "area", "army", "actor", "apple", "angle", "agent", "aside",
        "alarm", "anger", "award", "abuse", "adult", "advice", "agency", "aspect", "affair", "amount", "answer",
        "access", "action", "animal", "author", "appeal", "assist", "active", "affect", "attack", "annual",
        "abroad", "ability", "article", "alcohol", "anxiety", "airport", "arrival", "analyst", "account", "address",
        "average", "attempt", "airline", "advance", "anybody", "activity", "analysis", "audience", "addition",
        "attitude", "argument", "accident", "ambition", "anything", "anywhere", "apartment", "attention",
        "agreement", "awareness", "assistant", "advantage", "afternoon", "associate", "appearance", "atmosphere",
        "assumption", "assistance", "assignment", "advertising", "association", "application", "appointment",
        "alternative", "administration", "bad", "bus", "box", "bit", "bat", "bag", "bed", "bet", "bar", "boy",
        "bid", "bug", "big", "buy", "bird", "bath", "beer", "back", "book", "body", "boss", "boat", "bank", "ball",
        "base", "bowl", "baby", "belt", "blue", "band", "bone", "bill", "blow", "bake", "bell", "bike", "bend",
        "bite", "boot", "beat", "burn", "bear", "basis", "blood", "bread", "bonus", "buyer", "board", "birth",
        "black", "brush", "brain", "bench", "beach", "blank", "block", "buddy", "bunch", "blame", "brick", "blind",
        "being", "break", "broad", "brown", "brief", "brave", "basket", "breath", "bottom", "button", "budget",
        "bridge", "battle", "bother", "border", "branch", "breast", "bottle", "bitter", "beyond", "bedroom",
        "benefit", "balance", "brother", "bicycle", "baseball", "bathroom", "birthday", "business", "building",
        "boyfriend", "beginning", "breakfast", "beautiful", "brilliant", "background", "car", "cap", "cup", "cat",
        "cow", "can", "cut", "cry", "cell", "city", "card", "care", "case", "cash", "club", "copy", "crew", "coat",
        "cake", "code", "chip", "clue", "camp", "call", "cook", "cold", "cost", "calm", "child", "chest", "cheek",
        "cause", "coast", "class", "craft", "cycle", "click", "carry", "chart", "catch", "chain", "cream", "court",
        "curve", "coach", "cross", "chair", "cable", "clerk", "cloud", "candy", "clock", "crack", "check", "cover",
        "claim", "count", "crazy", "crash", "camera", "county", "cancer", "cousin", "church", "coffee", "cookie",
        "client", "course", "chance", "choice", "career", "credit", "couple", "corner", "closet", "collar",
        "candle", "carpet", "common", "change", "charge", "cancel", "control", "country", "context", "concept",
        "college", "climate", "charity", "cabinet", "clothes", "chapter", "courage", "company", "chicken",
        "culture", "contact", "capital", "contest", "comment", "concert", "counter", "channel", "comfort",
        "current", "complex", "classic", "concern", "consist", "combine", "command", "convert", "computer",
        "category", "customer", "contract", "currency", "campaign", "calendar", "champion", "creative", "chemical",
        "conflict", "constant", "community", "chemistry", "cigarette", "criticism", "complaint", "classroom",
        "candidate", "confusion", "childhood", "committee", "chocolate", "condition", "challenge", "character",
        "collection", "connection", "comparison", "conclusion", "commission", "confidence", "conference",
        "commercial", "combination", "competition", "celebration", "consequence", "comfortable", "concentrate",
        "construction", "conversation", "contribution", "championship", "communication", "consideration", "dad",
        "day", "dog", "dot", "due", "dig", "data", "disk", "debt", "desk", "dirt", "date", "dish", "drop", "duty",
        "door", "dust", "diet", "deal", "deep", "dump", "dark", "draw", "drag", "dead", "dare", "dear", "death",
        "depth", "drama", "dream", "dress", "draft", "devil", "dance", "drive", "drink", "doubt", "delay", "drunk",
        "driver", "dealer", "device", "dinner", "drawer", "demand", "design", "debate", "desire", "damage",
        "degree", "doctor", "detail", "double", "divide", "disease", "drawing", "diamond", "display", "deposit",
        "decision", "director", "delivery", "disaster", "database", "distance", "discount", "daughter", "district",
        "designer", "document", "direction", "departure", "dimension", "dependent", "definition", "department",
        "difference", "discussion", "depression", "difficulty", "discipline", "development", "description",
        "distribution", "ear", "end", "eye", "egg", "eat", "exam", "exit", "edge", "east", "ease", "event", "entry",
        "error", "earth", "essay", "equal", "energy", "effort", "estate", "engine", "editor", "extent", "effect",
        "expert", "excuse", "escape", "employ", "emotion", "example", "economy", "evening", "extreme", "emphasis",
        "election", "elevator", "employee", "employer", "exercise", "exchange", "evidence", "engineer", "entrance",
        "external", "estimate", "economics", "equipment", "education", "emergency", "extension", "effective",
        "expression", "employment", "efficiency", "excitement", "enthusiasm", "experience", "equivalent",
        "environment", "engineering", "explanation", "examination", "entertainment", "establishment", "fat", "fun",
        "fan", "fee", "few", "fly", "fix", "food", "fact", "film", "form", "fish", "fire", "face", "foot", "file",
        "farm", "fear", "fuel", "feel", "fall", "fail", "flow", "fill", "feed", "fold", "field", "force", "focus",
        "frame", "front", "fruit", "fight", "floor", "fault", "final", "funny", "family", "flight", "farmer",
        "future", "figure", "friend", "factor", "father", "finger", "flower", "finish", "formal", "female",
        "freedom", "fishing", "failure", "finding", "fortune", "funeral", "feature", "feeling", "finance",
        "forever", "football", "feedback", "function", "familiar", "following", "foundation", "friendship", "gas",
        "gap", "god", "guy", "goal", "gate", "girl", "gene", "game", "gift", "gear", "gold", "golf", "good", "give",
        "glad", "gain", "grab", "guest", "guide", "group", "glass", "grade", "glove", "grass", "great", "guard",
        "green", "guess", "grand", "growth", "guitar", "garden", "ground", "garage", "gather", "garbage", "grocery",
        "general", "guidance", "guarantee", "government", "girlfriend", "grandmother", "grandfather", "hat", "hit",
        "hair", "hall", "heat", "hand", "home", "head", "half", "hope", "hour", "hole", "hook", "host", "harm",
        "hell", "help", "high", "hold", "hire", "hang", "hunt", "hate", "hurt", "hide", "heart", "hotel", "honey",
        "house", "horse", "habit", "human", "heavy", "hello", "hurry", "health", "height", "horror", "handle",
        "history", "housing", "highway", "hearing", "holiday", "husband", "homework", "hospital", "historian",
        "highlight", "ice", "idea", "item", "iron", "image", "issue", "ideal", "income", "injury", "insect",
        "inside", "impact", "island", "invite", "impress", "initial", "illegal", "internet", "industry", "instance",
        "interest", "incident", "increase", "internal", "inflation", "insurance", "inspector", "intention",
        "influence", "interview", "implement", "investment", "importance", "initiative", "impression", "inspection",
        "indication", "individual", "inevitable", "information", "imagination", "interaction", "instruction",
        "improvement", "independent", "introduction", "independence", "international", "job", "joke", "jury",
        "jump", "join", "joint", "juice", "judge", "jacket", "junior", "judgment", "key", "kid", "king", "kind",
        "knee", "keep", "kick", "kill", "kiss", "knife", "kitchen", "knowledge", "law", "lab", "log", "lie", "leg",
        "lip", "let", "low", "lay", "love", "lake", "loss", "lady", "life", "list", "line", "link", "lack", "lock",
        "land", "luck", "loan", "load", "look", "long", "lift", "lead", "light", "level", "limit", "layer", "lunch",
        "local", "leave", "laugh", "length", "leader", "ladder", "living", "lesson", "letter", "league", "lawyer",
        "listen", "library", "lecture", "leather", "leading", "language", "location", "landscape", "literature",
        "leadership", "map", "mom", "mud", "man", "mix", "meat", "math", "mood", "mall", "mode", "meal", "menu",
        "mind", "milk", "mark", "mail", "mess", "mate", "many", "most", "make", "move", "main", "meet", "miss",
        "male", "mine", "music", "media", "movie", "month", "money", "mouse", "model", "metal", "mouth", "match",
        "motor", "might", "major", "maybe", "minor", "march", "method", "moment", "member", "memory", "market",
        "matter", "medium", "minute", "master", "muscle", "mother", "manner", "mirror", "middle", "mobile",
        "meaning", "message", "mixture", "manager", "machine", "morning", "maximum", "minimum", "mission",
        "meeting", "mistake", "monitor", "mention", "marriage", "medicine", "magazine", "midnight", "material",
        "mountain", "mortgage", "marketing", "management", "membership", "measurement", "maintenance",
        "manufacturer", "net", "news", "name", "note", "nose", "nail", "neck", "neat", "night", "north", "novel",
        "noise", "nurse", "nerve", "nasty", "nature", "nation", "number", "notice", "native", "normal", "nobody",
        "nothing", "network", "natural", "national", "negative", "newspaper", "necessary", "negotiation", "oil",
        "one", "oven", "owner", "order", "other", "offer", "office", "orange", "object", "option", "opinion",
        "outcome", "outside", "officer", "opening", "occasion", "original", "official", "opposite", "ordinary",
        "operation", "objective", "obligation", "opportunity", "organization", "pie", "pot", "pin", "pen", "put",
        "pay", "pop", "poem", "poet", "part", "page", "plan", "post", "pair", "pack", "park", "path", "pipe",
        "pain", "pool", "pace", "peak", "play", "past", "pick", "push", "pass", "pull", "power", "paper", "phone",
        "photo", "piano", "pizza", "place", "point", "price", "piece", "paint", "plant", "phase", "party", "peace",
        "pause", "proof", "pound", "panic", "plane", "plate", "pride", "prize", "press", "pitch", "print", "prior",
        "punch", "people", "person", "player", "policy", "poetry", "police", "potato", "period", "profit", "plenty",
        "phrase", "parent", "purple", "priest", "public", "permit", "prompt", "problem", "product", "physics",
        "payment", "passion", "penalty", "process", "picture", "program", "purpose", "plastic", "project",
        "parking", "partner", "profile", "package", "patient", "pattern", "pension", "passage", "promise",
        "primary", "produce", "present", "private", "painting", "politics", "property", "patience", "priority",
        "presence", "proposal", "platform", "practice", "position", "pressure", "progress", "pleasure", "possible",
        "personal", "physical", "purchase", "positive", "president", "promotion", "procedure", "professor",
        "passenger", "pollution", "principle", "potential", "philosophy", "population", "percentage", "psychology",
        "possession", "preference", "protection", "permission", "perception", "profession", "particular",
        "performance", "perspective", "personality", "preparation", "possibility", "presentation", "professional",
        "quit", "queen", "quote", "quiet", "quality", "quarter", "quantity", "question", "red", "row", "run", "raw",
        "rip", "rub", "road", "role", "risk", "rate", "rule", "rock", "rent", "room", "rain", "rice", "race",
        "ruin", "ring", "roof", "rope", "read", "rest", "rise", "rich", "ride", "roll", "rush", "ratio", "river",
        "radio", "range", "reach", "raise", "round", "rough", "royal", "reply", "recipe", "region", "reason",
        "record", "result", "review", "relief", "reward", "resort", "remove", "return", "report", "remote",
        "repeat", "repair", "refuse", "regret", "reveal", "resist", "reading", "reality", "revenue", "respect",
        "routine", "request", "regular", "reserve", "release", "respond", "recover", "resolve", "resource",
        "response", "republic", "relation", "reaction", "research", "register", "relative", "resident", "recording",
        "reception", "reference", "reflection", "resolution", "restaurant", "revolution", "reputation",
        "replacement", "requirement", "recognition", "relationship", "refrigerator", "responsibility",
        "recommendation", "representative", "son", "sir", "sun", "sky", "sea", "sex", "she", "set", "sad", "soup",
        "song", "size", "soil", "site", "side", "salt", "step", "sign", "star", "self", "shot", "spot", "skin",
        "sort", "sale", "seat", "shop", "suit", "sand", "shoe", "ship", "snow", "sail", "sock", "show", "safe",
        "stay", "stop", "save", "sell", "soft", "sing", "sick", "swim", "sink", "slip", "suck", "story", "scene",
        "skill", "steak", "salad", "shirt", "study", "state", "sense", "sport", "sound", "store", "space", "stock",
        "scale", "speed", "style", "share", "shape", "staff", "sugar", "stage", "stick", "south", "stuff", "storm",
        "score", "screw", "smoke", "shame", "shock", "spite", "spray", "skirt", "slice", "still", "start", "spend",
        "serve", "stand", "shoot", "sleep", "solid", "slide", "strip", "smell", "split", "spare", "sweet", "swing",
        "shake", "shift", "shine", "steal", "silly", "smile", "spell", "system", "safety", "series", "studio",
        "sample", "singer", "sector", "speech", "sister", "school", "source", "stress", "screen", "square",
        "summer", "season", "signal", "spirit", "street", "status", "stable", "shower", "string", "salary",
        "silver", "stroke", "switch", "scheme", "script", "simple", "second", "single", "search", "secret",
        "spread", "spring", "survey", "strike", "senior", "strain", "stupid", "science", "society", "success",
        "student", "setting", "storage", "session", "speaker", "surgery", "service", "section", "subject",
        "savings", "stomach", "shelter", "station", "special", "support", "scratch", "suspect", "stretch",
        "software", "security", "strategy", "shopping", "solution", "stranger", "sympathy", "standard", "strength",
        "schedule", "swimming", "sentence", "shoulder", "sandwich", "surprise", "specific", "struggle", "surround",
        "situation", "statement", "secretary", "selection", "signature", "structure", "substance", "somewhere",
        "sensitive", "spiritual", "suggestion", "specialist", "supermarket", "satisfaction", "significance", "two",
        "tea", "top", "tax", "tip", "toe", "try", "tap", "tie", "town", "tale", "time", "type", "term", "test",
        "tool", "task", "text", "trip", "tree", "tour", "team", "tone", "tank", "till", "tune", "turn", "talk",
        "tell", "tear", "thing", "truth", "topic", "tooth", "trade", "table", "taste", "theme", "track", "title",
        "trick", "towel", "trust", "trash", "tower", "truck", "today", "teach", "tough", "touch", "total", "treat",
        "train", "twist", "thanks", "theory", "tennis", "tongue", "throat", "target", "ticket", "tackle", "travel",
        "thought", "teacher", "tension", "trainer", "trouble", "traffic", "tourist", "tonight", "teaching",
        "training", "tomorrow", "tradition", "telephone", "temporary", "television", "technology", "transition",
        "temperature", "transportation", "use", "user", "unit", "union", "uncle", "upper", "usual", "unique",
        "upstairs", "university", "understanding", "view", "vast", "video", "virus", "value", "voice", "visit",
        "volume", "visual", "variety", "version", "vehicle", "village", "vacation", "valuable", "variation",
        "vegetable", "way", "web", "war", "win", "week", "wood", "wife", "work", "word", "wind", "wing", "wall",
        "wave", "west", "wine", "will", "walk", "wait", "wear", "wish", "wash", "wake", "wrap", "world", "woman",
        "water", "while", "wheel", "whole", "worth", "watch", "white", "worry", "weird", "wealth", "winner",
        "worker", "writer", "weight", "window", "winter", "wonder", "writing", "warning", "wedding", "weather",
        "weekend", "welcome", "witness", "working", "western", "whereas", "weakness", "you", "year", "yard",
        "youth", "young", "yellow", "yesterday", "zone",
    ]);

    // The upper-case form of each entry, made once so that a draw creates no text.
    private static readonly string[] UpperWords = [.. AllWords.Select(w => w.ToUpperInvariant())];

    // WordsOfLength[n]: how many entries have n letters; tells a hopeless draw apart before it starts.
    private static readonly int[] WordsOfLength = CountByLength(AllWords);

    /// <summary>
    /// A word of <see cref="AllWords"/>, upper-cased, with minLetters to maxLetters letters. Entries are
    /// drawn uniformly from the whole list until one fits, so every fitting word is equally likely. Mind
    /// the order: the upper bound comes first.
    /// </summary>
    /// <exception cref="ArgumentException">No word of the list has a length within the bounds.</exception>
    public static string GetRandomWord(int maxLetters, int minLetters)
    {
        // This check has to come before the draw, because DrawIndex loops until a word fits and
        // would not return if none did. It also catches bounds passed the wrong way round: with
        // maxLetters 3 and minLetters 8 the count starts at length 8, which is already past 3, so
        // it is 0 and the call throws.
        if (CountWithin(WordsOfLength, maxLetters, minLetters) == 0)
        {
            // The message names the lower bound first, the reverse of the parameter order, so
            // swapped arguments show up in it as a range that runs backwards, such as "8 to 3
            // letters".
            throw new ArgumentException(
                $"WordsListData -> GetRandomWord: no word has {minLetters} to {maxLetters} letters");
        }

        // Returns the string held in the array, so repeated draws of the same entry give the same
        // instance and no new text is made.
        return UpperWords[DrawIndex(maxLetters, minLetters)];
    }

    // Entries drawn uniformly from the whole list until one fits; the bounds hold at least one word.
    private static int DrawIndex(int maxLetters, int minLetters)
    {
        // Drawing again after a miss is what keeps the choice even: each try gives the entries the
        // same chance, so those that pass the length test share it equally. With CAT, APPLE, DOG
        // and TEA and bounds of 3 to 3, a try that lands on APPLE is thrown away, and CAT, DOG and
        // TEA each come out a third of the time. The tries needed average the list size divided by
        // the number of fitting words, so narrow bounds cost more: here 4 / 3.
        while (true)
        {
            // Each try takes one number from the random source, missed tries included. Changing
            // how misses are handled therefore changes which words a given run of random numbers
            // leads to. The result is used directly as an index, so it has to stay below the array
            // length.
            var i = EngineRandom.Range(0, UpperWords.Length);
            // Measured on the upper-case form, while the tally that callers check was made from
            // the lower-case list. The two agree because invariant upper-casing maps character by
            // character and keeps the length.
            var length = UpperWords[i].Length;
            // Both ends are inclusive, as in CountWithin, and the two must stay in step: if this
            // test were stricter than the count, a draw could pass the check in the caller and
            // then never find a word. With bounds of 3 to 5, CAT and APPLE pass and a word of 6
            // letters is drawn again.
            if (length >= minLetters && length <= maxLetters)
            {
                return i;
            }
        }
    }

    /// <summary>
    /// Adds distinct words, each drawn as <see cref="GetRandomWord"/> draws it and drawn again while it is
    /// already in the list, until the added words' letters reach <paramref name="letterBudget"/>. The same
    /// draws as drawing a word and looking it up in the list, but the list is never searched: the drawn
    /// entries are kept as bits of their place in <see cref="AllWords"/>.
    /// </summary>
    /// <exception cref="ArgumentException">No word of the list has a length within the bounds.</exception>
    public static void AddRandomWords(List<string> words, int letterBudget, int maxLetters, int minLetters)
    {
        // The list is filled in place, so null is refused here before anything is counted or
        // drawn. An empty list is fine and simply marks nothing as used.
        ArgumentNullException.ThrowIfNull(words);
        // Checked before the list is touched, so a call that throws here leaves it as it was. The
        // check does not look at the budget: bounds that no word fits throw even when letterBudget
        // is 0. It counts the fitting words of the whole list, including those the caller's list
        // already holds.
        if (CountWithin(WordsOfLength, maxLetters, minLetters) == 0)
        {
            throw new ArgumentException(
                $"WordsListData -> AddRandomWords: no word has {minLetters} to {maxLetters} letters");
        }

        // One bit for each entry, packed 64 to an element, on the stack so that the call allocates
        // no lookup set. Adding 63 before the division rounds up, so the last entries get an
        // element of their own: 130 entries give 193 / 64 = 3 elements, where 130 / 64 would give
        // 2 and leave places 128 and 129 without a bit.
        Span<ulong> drawn = stackalloc ulong[(UpperWords.Length + 63) / 64];
        // Stack memory is not promised to start as zeros in every build setting, and a stray bit
        // would make an entry look used and keep it from being drawn. Clearing it makes the start
        // certain.
        drawn.Clear();
        // Marks the words the caller already has, so that the draws below cannot repeat them. This
        // scan of the array runs once per listed word, before any draw; from then on a repeat is
        // found by testing a single bit. A word that appears twice in the list just sets the same
        // bit again.
        foreach (var listed in words)
        {
            // The comparison is exact, letter case included, so "CAT" in the caller's list is
            // recognised and "cat" is not. Lists passed in should therefore hold words in the
            // upper-case form that this class hands out.
            var at = Array.IndexOf(UpperWords, listed);
            // A word from elsewhere gives -1 and is skipped. It has no place in the array, so no
            // draw can produce it and there is nothing to mark.
            if (at >= 0)
            {
                // The shift by 6 divides by 64 and picks the element; the bit within it needs no
                // explicit remainder, because C# uses just the low 6 bits of the count when
                // shifting a ulong. Place 70 goes to element 70 >> 6 = 1 and bit 70 - 64 = 6. The
                // 1UL matters: with a plain 1 the shift would be done in 32 bits and places 32
                // apart would share a bit.
                drawn[at >> 6] |= 1UL << at;
            }
        }

        // Starts at 0 whatever the list holds, so the budget covers the words added by this call
        // and not the letters that were there before.
        var letters = 0;
        // Tested before each word, so a budget of zero or less adds nothing, and the last word may
        // carry the total past the budget. With a budget of 10 and draws of 4, 4 and 5 letters,
        // the total goes 4, 8, 13 and the loop stops 3 over. The overshoot is at most maxLetters -
        // 1.
        while (letters < letterBudget)
        {
            int i;
            // Draws again while the entry is already marked, which leaves the unused fitting words
            // equally likely. The loop ends once an unmarked entry comes up, so it relies on the
            // budget and the words already listed leaving at least one fitting entry unused at
            // each round.
            do
            {
                i = DrawIndex(maxLetters, minLetters);
            }
            while ((drawn[i >> 6] & (1UL << i)) != 0);

            // Marked in the same round as it is added, so the bits and the list stay in step and
            // the next round cannot pick this entry again. The word goes to the end of the list,
            // and the caller's earlier entries keep their places.
            drawn[i >> 6] |= 1UL << i;
            words.Add(UpperWords[i]);
            letters += UpperWords[i].Length;
        }
    }

    /// <summary>
    /// Builds the tally in one pass, with the word length as the index. For "art", "air", "apple"
    /// the first word grows the list to 4 zeros and sets place 3 to 1, the second raises it to 2,
    /// and the third adds two zeros and sets place 5 to 1, giving 0, 0, 0, 2, 0, 1. An empty
    /// sequence gives an empty array, which CountWithin reads as no words at all.
    /// </summary>
    internal static int[] CountByLength(IEnumerable<string> words)
    {
        var counts = new List<int>();
        foreach (var word in words)
        {
            // The list must reach one past the word length before the increment below can index
            // it, hence <= and not <. Lengths that no word has are filled with 0 on the way, so
            // the places stay aligned with the lengths.
            while (counts.Count <= word.Length)
            {
                counts.Add(0);
            }

            counts[word.Length]++;
        }

        // The array ends at the longest word found, so its length is that word's length plus 1.
        // Readers have to stop at its end, since a caller's upper bound may lie beyond it.
        return [.. counts];
    }

    /// <summary>
    /// Adds up the tally over an inclusive range of lengths, so the cost depends on the number of
    /// lengths and not on the number of words. With the tally 0, 0, 0, 2, 0, 1, bounds of 3 to 4
    /// give 2 + 0 = 2 and bounds of 4 to 4 give 0. The upper bound comes first here too, as in the
    /// public methods.
    /// </summary>
    internal static int CountWithin(int[] wordsOfLength, int maxLetters, int minLetters)
    {
        var count = 0;
        // Any pair of bounds is accepted: a negative minimum is raised to 0, which keeps the index
        // valid, and a maximum beyond the longest word stops at the end of the array. A minimum
        // above the maximum, or above the longest word, skips the loop and leaves 0. With the
        // tally above, bounds of -2 to 20 run over places 0 to 5 and give 3.
        for (var n = Math.Max(minLetters, 0); n <= maxLetters && n < wordsOfLength.Length; n++)
        {
            count += wordsOfLength[n];
        }

        return count;
    }
}
