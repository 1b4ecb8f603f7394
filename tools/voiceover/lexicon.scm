;; Pronunciations for words and names the narrator's lexicon lacks or guesses wrongly.
;; Loaded after the voice is selected, so the entries land in its lexicon.
(lex.add.entry '("ached" v (((ey k t) 1))))
(lex.add.entry '("almaz" n (((aa l) 1) ((m aa z) 0))))
(lex.add.entry '("sloshed" v (((s l aa sh t) 1))))
(lex.add.entry '("yonas" n (((y ow) 1) ((n aa s) 0))))
(lex.add.entry '("used" v (((y uw s t) 1))))
